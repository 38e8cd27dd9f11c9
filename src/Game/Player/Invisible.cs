using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Game.Player;

/// <summary>
/// Fades its own sprite out: 2 s after its first frame the alpha of the sprite's material steps from 1
/// down by 0.05 every 0.05 s until it is fully transparent (21 values over 1.05 s). Nothing removes
/// the object.
/// </summary>
public sealed class Invisible : Component
{
    public const float DelaySeconds = 2f;
    public const float StepSeconds = 0.05f;

    public Sprite? sprite;

    /// <summary>The fade's own material and steps, made at the first frame so that the fade allocates nothing when it starts in play.</summary>
    private Material? own;
    private IEnumerator<Wait>? fade;

    protected override void OnFirstFrame()
    {
        sprite = Get<Sprite>();
        own = new Material((sprite?.Material?.Name ?? "Plain") + " (fading)");
        fade = InvisibleSprite();
        CallAfter(nameof(StartInvisible), DelaySeconds);
    }

    public void StartInvisible()
    {
        RunSequence(fade ?? InvisibleSprite());
        fade = null;
    }

    private IEnumerator<Wait> InvisibleSprite()
    {
        if (sprite is null || own is null)
        {
            yield break;
        }

        // Materials are shared by name: the fade works on a copy of its own so no other sprite fades too.
        var shared = sprite.Material;
        own.Color = shared?.Color ?? Color.White;
        own.Flash = shared?.Flash ?? false;
        own.FlashColor = shared?.FlashColor ?? Color.White;
        sprite.Material = own;

        // 32-bit steps as written: the last value lands within a millionth of 0.
        var f = 1.0f;
        do
        {
            own.Color = own.Color.WithAlpha(f);
            yield return Wait.ForSeconds(StepSeconds);
            f += -0.05f;
        }
        while ((double)f >= -0.05);
    }
}
