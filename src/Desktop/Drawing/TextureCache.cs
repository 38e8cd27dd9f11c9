using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;
using Raylib_cs;

namespace Jetpack.Desktop.Drawing;

/// <summary>
/// The GPU textures of the game's texture registry, loaded once each from the content folder, and
/// their silhouettes (every pixel white, alpha kept) for the hit flash: a silhouette tinted with the
/// flash colour is the sprite in that colour, drawn with the same shader as everything else, so a
/// flash breaks no batch beyond its own texture switch. A missing file is logged once and its items
/// are not drawn. Pictures decoded ahead (<see cref="DecodedPictures"/>) are only handed to the GPU.
/// </summary>
internal sealed class TextureCache(string? contentRoot, RuntimeLog log, DecodedPictures? decoded = null) : IDisposable
{
    /// <summary>The loaded textures by id; null for one not loaded yet or whose file could not be loaded.</summary>
    private readonly List<Texture2D?> textures = [];

    /// <summary>By id: whether loading was tried, so a file that failed is reported once.</summary>
    private readonly List<bool> tried = [];
    private readonly Dictionary<int, Texture2D> silhouettes = [];
    private readonly Dictionary<uint, (string File, bool Silhouette)> sources = [];
    private int triedCount;

    /// <summary>Which parts of the loaded pictures are opaque.</summary>
    public PictureOpacity Opacity { get; } = new();

    /// <summary>Loads what this frame's items need that is not loaded yet; call before drawing starts.</summary>
    public void Prepare(DrawList list, TextureRegistry registry)
    {
        var items = list.Items;

        // Once every texture is loaded (from the first shown frame on) only a flash's silhouette can be missing.
        var allTried = triedCount == registry.All.Count;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!allTried)
            {
                LoadOnce(registry, item.TextureId);
            }

            if (item.Flash && item.TextureId >= 0 && !silhouettes.ContainsKey(item.TextureId) && Get(item.TextureId) is not null)
            {
                silhouettes[item.TextureId] = LoadSilhouette(registry.All[item.TextureId]);
            }
        }
    }

    /// <summary>Loads every registered texture not loaded yet: called once a frame is shown, so no later frame waits for one.</summary>
    public void LoadAll(TextureRegistry registry)
    {
        if (triedCount == registry.All.Count)
        {
            return;
        }

        for (var id = 0; id < registry.All.Count; id++)
        {
            LoadOnce(registry, id);
        }
    }

    /// <summary>The texture for an id, or null when it is unknown, not loaded yet or its file could not be loaded.</summary>
    public Texture2D? Get(int id) => id >= 0 && id < textures.Count ? textures[id] : null;

    public Texture2D? GetSilhouette(int id) => silhouettes.TryGetValue(id, out var texture) ? texture : null;

    /// <summary>The file a loaded texture was made from, and whether it is that file's silhouette; null for a texture not loaded here.</summary>
    public (string File, bool Silhouette)? SourceOf(Texture2D texture) => sources.TryGetValue(texture.Id, out var source) ? source : null;

    public void Dispose()
    {
        foreach (var texture in textures)
        {
            if (texture is { } loaded)
            {
                Raylib.UnloadTexture(loaded);
            }
        }

        foreach (var texture in silhouettes.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        textures.Clear();
        tried.Clear();
        triedCount = 0;
        silhouettes.Clear();
        sources.Clear();
        Opacity.Clear();
    }

    private void LoadOnce(TextureRegistry registry, int id)
    {
        if (id < 0 || id >= registry.All.Count)
        {
            return;
        }

        while (textures.Count < registry.All.Count)
        {
            textures.Add(null);
            tried.Add(false);
        }

        if (!tried[id])
        {
            tried[id] = true;
            triedCount++;
            textures[id] = Load(registry.All[id], id);
        }
    }

    private Texture2D? Load(Texture entry, int index)
    {
        var file = FileOf(entry);
        if (file is null)
        {
            return null;
        }

        var image = decoded?.Take(index) ?? Raylib.LoadImage(file);
        var texture = default(Texture2D);
        if (Raylib.IsImageValid(image))
        {
            Opacity.Keep(index, image);
            texture = Upload(image);
        }

        if (!Raylib.IsTextureValid(texture))
        {
            log.Warn($"Texture {entry.Path} could not be loaded from {file}; its sprites are not drawn.");
            return null;
        }

        if (texture.Width != entry.Width || texture.Height != entry.Height)
        {
            log.Warn($"Texture {entry.Path} is {texture.Width} x {texture.Height} pixels, the game expects {entry.Width} x {entry.Height}.");
        }

        sources[texture.Id] = (Path.GetFullPath(file), false);
        return texture;
    }

    /// <summary>The picture as a texture, as loading its file would make it; the picture is unloaded.</summary>
    private static Texture2D Upload(Image image)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }

    private unsafe Texture2D LoadSilhouette(Texture entry)
    {
        var file = FileOf(entry)!;
        var image = Raylib.LoadImage(file);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var pixels = (byte*)image.Data;
        var count = image.Width * image.Height;
        for (var i = 0; i < count; i++)
        {
            pixels[i * 4] = 255;
            pixels[(i * 4) + 1] = 255;
            pixels[(i * 4) + 2] = 255;
        }

        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        sources[texture.Id] = (Path.GetFullPath(file), true);
        return texture;
    }

    private string? FileOf(Texture entry)
    {
        var file = contentRoot is null ? null : Path.Combine(contentRoot, entry.Path);
        if (file is null || !File.Exists(file))
        {
            log.Warn($"Texture {entry.Path} was not found in the content folder ({contentRoot ?? "none found"}); its sprites are not drawn.");
            return null;
        }

        return file;
    }
}
