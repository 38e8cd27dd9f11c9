using Jetpack.Runtime;
using Jetpack.Runtime.Audio;

namespace Jetpack.Game.Audio;

/// <summary>Starts its object's audio source at the scene's first frame: a scene's music loop.</summary>
public sealed class MusicPlayer : Component
{
    protected override void OnFirstFrame() => Get<AudioSource>()?.Play();
}
