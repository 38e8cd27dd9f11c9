namespace Jetpack.Runtime.Drawing;

/// <summary>The tile picture: square tiles of <see cref="TileSize"/> px, <see cref="Columns"/> to a row, ids row by row, some named.</summary>
public sealed class Tileset(Texture texture, int tileSize, int columns, IReadOnlyDictionary<string, int> named)
{
    public Texture Texture { get; } = texture;

    public int TileSize { get; } = tileSize;

    public int Columns { get; } = columns;

    public IReadOnlyDictionary<string, int> Named { get; } = named;

    public int IdOf(string name) =>
        Named.TryGetValue(name, out var id) ? id : throw new KeyNotFoundException($"The tileset '{Texture.Path}' has no tile named '{name}'.");
}
