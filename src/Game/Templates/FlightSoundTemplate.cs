using System.Numerics;
using Jetpack.Game.Audio;
using Jetpack.Game.Content;
using Jetpack.Runtime;
using Jetpack.Runtime.Audio;

namespace Jetpack.Game.Templates;

/// <summary>
/// The jet pack's flight sound on a child of the character with an audio source of its own: the
/// sound manager stops that source on every frame without flight, so it must carry nothing else.
/// </summary>
public static class FlightSoundTemplate
{
    public const string Name = "FlightSound";

    public static SceneObject AddTo(SceneObject player, GameAssets assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        var flight = PlayerTemplate.Child(player, Name, Vector3.Zero);
        flight.Add(new AudioSource { Group = AudioGroup.Effects, Volume = 0.7f });
        flight.Add(new SoundManager { playerProperties = assets.Player, audioClips = [assets.Clip("JetPackFly")] });
        return flight;
    }
}
