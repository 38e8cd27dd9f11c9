using Jetpack.Runtime;
using Jetpack.Runtime.Audio;

namespace Jetpack.Game.Audio;

/// <summary>A button's click: an overlapping one-shot that leaves the source's own sound alone.</summary>
public sealed class ClickSound : Component
{
    private AudioSource? audio;
    public AudioClip? clip;

    protected override void OnFirstFrame() => audio = Get<AudioSource>();

    public void Click() => audio?.PlayOver(clip);
}
