using Jetpack.Game.Content;
using Jetpack.Runtime;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Audio;

/// <summary>
/// A button's click: an overlapping one-shot that leaves the source's own sound alone. Its source lets
/// the click ring out when the button goes, so a button that leaves its screen (PLAY, NEXT LEVEL) is
/// heard too.
/// </summary>
public sealed class ClickSound : Component
{
    private AudioSource? audio;
    public AudioClip? clip;

    /// <summary>Gives <paramref name="button"/> the game's click, heard before anything its click does.</summary>
    public static void AddTo(UiButton button, GameAssets assets)
    {
        ArgumentNullException.ThrowIfNull(button);
        ArgumentNullException.ThrowIfNull(assets);
        var owner = button.Owner;
        if (owner.Get<AudioSource>() is null)
        {
            owner.Add(new AudioSource { Group = AudioGroup.Effects, OneShotsRingOut = true });
        }

        var sound = owner.Add(new ClickSound { clip = assets.Clip("Click") });
        button.ClickBindings.Insert(0, new Binding(sound, nameof(Click)));
    }

    protected override void OnCreated() => audio = Get<AudioSource>();

    public void Click() => audio?.PlayOver(clip);
}
