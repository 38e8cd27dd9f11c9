using Jetpack.Game.Audio;
using Jetpack.Runtime;

namespace Jetpack.Game.Player;

/// <summary>The footstep: the walk animation calls <see cref="Step"/> at each footfall.</summary>
public sealed class SoundStep : Component
{
    private AudioPlay? audioPlay;

    protected override void OnFirstFrame() => audioPlay = Owner.GetInTree<AudioPlay>();

    public void Step()
    {
        audioPlay?.PlayAudio(SoundNames.Step);
        Runtime.Log.Write("шаг");
    }
}
