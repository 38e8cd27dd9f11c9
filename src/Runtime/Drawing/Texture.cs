namespace Jetpack.Runtime.Drawing;

/// <summary>A picture file the front end loads once; the runtime knows only its path and size in pixels.</summary>
public sealed class Texture(int id, string path, int width, int height)
{
    /// <summary>Small number the draw list carries instead of the object.</summary>
    public int Id { get; } = id;

    /// <summary>Path relative to the content folder, with forward slashes (for example "art/player.png").</summary>
    public string Path { get; } = path;

    public int Width { get; } = width;

    public int Height { get; } = height;
}
