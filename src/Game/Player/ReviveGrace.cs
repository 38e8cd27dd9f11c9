using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Game.Player;

/// <summary>
/// The moments after a continue in which nothing hurts the character: a revived character comes back
/// where it last stood, often beside what killed it, and must have time to get clear. The hit flash
/// repeats for as long as the grace lasts, so the player sees it.
/// </summary>
public sealed class ReviveGrace : Component
{
    /// <summary>Seconds of game time without damage after a revive.</summary>
    public const float Seconds = 2f;

    /// <summary>Seconds the flash stays on, and then off, in each blink.</summary>
    public const float BlinkSeconds = 0.1f;

    private double until = double.NegativeInfinity;

    /// <summary>True while nothing may hurt the character.</summary>
    public bool IsOn => IsLive && Time.Time < until;

    /// <summary>Starts the grace now (the revive calls it once the character is back).</summary>
    public void Begin()
    {
        until = Time.Time + Seconds;
        if (Get<Sprite>() is { } sprite)
        {
            RunSequence(Blink(sprite, Runtime.Resources.Find<Material>(MaterialNames.Blink)));
        }
    }

    private IEnumerator<Wait> Blink(Sprite sprite, Material? flash)
    {
        var own = sprite.Material;
        while (Time.Time < until)
        {
            sprite.Material = flash;
            yield return Wait.ForSeconds(BlinkSeconds);
            sprite.Material = own;
            yield return Wait.ForSeconds(BlinkSeconds);
        }
    }
}
