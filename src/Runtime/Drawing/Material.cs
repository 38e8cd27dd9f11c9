namespace Jetpack.Runtime.Drawing;

/// <summary>
/// How a sprite is coloured, shared by name (the game registers materials in the resource catalog).
/// <see cref="Color"/> multiplies the sprite's tint. A flash material (the hit "Blink") draws every
/// opaque pixel in <see cref="FlashColor"/> instead of the picture's colours.
/// </summary>
public sealed class Material(string name)
{
    public string Name { get; } = name;

    public Color Color { get; set; } = Color.White;

    public bool Flash { get; set; }

    public Color FlashColor { get; set; } = Color.White;

    public override string ToString() => Name;
}
