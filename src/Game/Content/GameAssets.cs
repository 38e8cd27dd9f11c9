using Jetpack.Game.Audio;
using Jetpack.Game.Player;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Game.Content;

/// <summary>
/// What the game loads once at start and every template and scene builder draws on: the content
/// folder, the shared player record, the sound catalogue, the sprite sheets and the clips by path.
/// </summary>
public sealed class GameAssets
{
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    /// <summary>Loads the content; the sprite manifest is read on another thread meanwhile, as it needs nothing of the rest.</summary>
    public GameAssets(ContentFolder content, TextureRegistry textures)
    {
        Content = content;
        var art = Task.Run(() => SpriteManifest.Load(content.Root, textures));
        try
        {
            Player = GameData.Load<PlayerProperties>(content.PathOf("data/player.json"));
            Sounds = SoundCatalogFile.Load(content);
        }
        finally
        {
            // Whatever happens here, nothing is still filling the texture registry once this is left.
            Task.WaitAny(art);
        }

        Art = art.GetAwaiter().GetResult();
    }

    public ContentFolder Content { get; }

    public PlayerProperties Player { get; }

    public DataAudio Sounds { get; }

    public SpriteManifest Art { get; }

    /// <summary>The clip of a WAV under content/sound, loaded once.</summary>
    /// <summary>Whether <paramref name="name"/> is a plain name (no folder in it) of a sound in content/sound.</summary>
    public bool HasClip(string name) =>
        name.Length > 0 && name.IndexOfAny(['/', '\\']) < 0 && File.Exists(Content.PathOf($"sound/{name}.wav"));

    public AudioClip Clip(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            clip = SoundCatalogFile.LoadClip(Content, $"sound/{name}.wav");
            clips[name] = clip;
        }

        return clip;
    }

    public SpriteFrame Frame(string sheet, string animation, int index = 0) => Art.Sheet(sheet).Animation(animation).Frames[index];

    public SheetAnimation Animation(string sheet, string animation) => Art.Sheet(sheet).Animation(animation);
}
