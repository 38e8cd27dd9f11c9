using Jetpack.Runtime;
using Jetpack.Runtime.Audio;

namespace Jetpack.Game.Audio;

/// <summary>
/// Plays its object's audio source once each time the object comes on: an end screen's jingle sounds
/// when its panel opens, not again while the panel stays open.
/// </summary>
public sealed class Jingle : Component
{
    protected override void OnEnabled() => Get<AudioSource>()?.Play();
}
