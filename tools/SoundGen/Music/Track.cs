namespace Jetpack.Tools.SoundGen.Music;

/// <summary>A melodic channel: an instrument and the notes it plays, in <see cref="PatternText"/>.</summary>
public sealed record Track(Instrument Instrument, string Notes);
