namespace Jetpack.Runtime.Drawing;

/// <summary>Every texture the game uses, by content path; ids index <see cref="All"/>.</summary>
public sealed class TextureRegistry
{
    private readonly List<Texture> all = [];
    private readonly Dictionary<string, Texture> byPath = new(StringComparer.Ordinal);

    public IReadOnlyList<Texture> All => all;

    /// <summary>The texture for the path, made on first use.</summary>
    public Texture GetOrAdd(string path, int width, int height)
    {
        if (byPath.TryGetValue(path, out var known))
        {
            return known;
        }

        var texture = new Texture(all.Count, path, width, height);
        all.Add(texture);
        byPath[path] = texture;
        return texture;
    }

    public Texture? Find(string path) => byPath.GetValueOrDefault(path);
}
