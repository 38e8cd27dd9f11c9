namespace Jetpack.Tools.ArtGen.Sheets;

/// <summary>One row of a sheet: <see cref="Frames"/> frames from column 0, played at <see cref="Fps"/> frames per second.</summary>
public sealed record AnimationInfo(string Name, int Row, int Frames, int Fps, bool Loop);
