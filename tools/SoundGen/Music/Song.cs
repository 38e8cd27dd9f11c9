namespace Jetpack.Tools.SoundGen.Music;

/// <summary>
/// A music loop: melodic tracks and a drum track, all the same number of bars. Drum symbols are
/// letters from <see cref="DrumKit"/>, several per row allowed ("kh" is kick and hat together).
/// </summary>
public sealed record Song(double Bpm, IReadOnlyList<Track> Tracks, string Drums, double DrumVolume);
