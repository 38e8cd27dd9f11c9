using System.Globalization;
using Jetpack.Game.Audio;
using Jetpack.Runtime;
using Jetpack.Runtime.Physics;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Player;

/// <summary>
/// The jet pack's fuel tank, on the character: shows the fuel, drains it 5 units a second while
/// flying (1 unit lasts 0.2 s), says whether fuel is left, and plays the pick-up sound at a canister.
/// </summary>
public sealed class JetPackValue : Component
{
    /// <summary>Fuel units drained per second of flight.</summary>
    public const float DrainPerSecond = 5f;

    public UiText? jetpacktext;
    public PlayerProperties playerProperties = null!;

    /// <summary>The fuel, in fuel units; one value for the whole program, also raised by canisters.</summary>
    public static float currentJackValue;

    private AudioPlay? audioPlay;

    /// <summary>The pick-up sound may play: false while a canister is touched.</summary>
    public bool cantake;

    protected override void OnFirstFrame()
    {
        currentJackValue = playerProperties.jetvalue;
        Show(currentJackValue.ToString(CultureInfo.InvariantCulture));
        audioPlay = Owner.GetInTree<AudioPlay>();
        cantake = true;
    }

    protected override void OnFrame()
    {
        jetpacktext?.ShowNumber(currentJackValue, "0.");
        if (playerProperties.isFlying && currentJackValue > 0f)
        {
            currentJackValue += Time.FrameTime * -DrainPerSecond;
        }

        // An empty tank is empty whether the last drain overshot below zero or landed exactly on it.
        if (currentJackValue <= 0f)
        {
            playerProperties.isHaveFeel = false;
            currentJackValue = 0f;
        }

        if (currentJackValue > 0f)
        {
            playerProperties.isHaveFeel = true;
        }
    }

    protected override void OnTriggerBegin(Shape other)
    {
        if (other.Owner.Tag == Tags.JetPack && cantake)
        {
            cantake = false;
            audioPlay?.PlayAudio("TakeJetPack");
        }
    }

    protected override void OnTriggerLasts(Shape other) => TagLatch.Lasts(ref cantake, other, Tags.JetPack);

    protected override void OnTriggerEnd(Shape other) => TagLatch.Ends(ref cantake, other, Tags.JetPack);

    private void Show(string text)
    {
        if (jetpacktext is not null)
        {
            jetpacktext.Text = text;
        }
    }
}
