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


    private AudioPlay? audioPlay;

    /// <summary>The run's fuel, shared by every fuel counter and raised by canisters.</summary>
    private RunValues run = null!;

    /// <summary>The most fuel whose counter texts are made: the counter makes none while the tank drains.</summary>
    private int textsMadeUpTo = -1;

    /// <summary>The pick-up sound may play: false while a canister is touched.</summary>
    public bool cantake;

    /// <summary>The fuel counter's class-wide value, one per run: it survives scene loads.</summary>
    public sealed class RunValues
    {
        /// <summary>The fuel, in fuel units.</summary>
        public float currentJackValue;
    }

    /// <summary>The fuel of the run <paramref name="runtime"/> plays.</summary>
    public static RunValues Of(GameRuntime runtime) => runtime.Shared.GetOrAdd<RunValues>();

    protected override void OnCreated() => run = Of(Runtime);

    protected override void OnFirstFrame()
    {
        run.currentJackValue = playerProperties.jetvalue;
        Show(run.currentJackValue.ToString(CultureInfo.InvariantCulture));
        audioPlay = Owner.GetInTree<AudioPlay>();
        cantake = true;
    }

    protected override void OnFrame()
    {
        MakeTextsUpToFuel();
        jetpacktext?.ShowNumber(run.currentJackValue, "0.");
        if (playerProperties.isFlying && run.currentJackValue > 0f)
        {
            run.currentJackValue += Time.FrameTime * -DrainPerSecond;
        }

        // An empty tank is empty whether the last drain overshot below zero or landed exactly on it.
        if (run.currentJackValue <= 0f)
        {
            playerProperties.isHaveFeel = false;
            run.currentJackValue = 0f;
        }

        if (run.currentJackValue > 0f)
        {
            playerProperties.isHaveFeel = true;
        }
    }

    protected override void OnTriggerBegin(Shape other)
    {
        if (other.Owner.Tag == Tags.JetPack && cantake)
        {
            cantake = false;
            audioPlay?.PlayAudio(SoundNames.TakeJetPack);
        }
    }

    protected override void OnTriggerLasts(Shape other) => TagLatch.Lasts(ref cantake, other, Tags.JetPack);

    protected override void OnTriggerEnd(Shape other) => TagLatch.Ends(ref cantake, other, Tags.JetPack);

    /// <summary>The fuel rises at a level's start and at a canister, both moments that make things anyway.</summary>
    private void MakeTextsUpToFuel()
    {
        var most = (int)MathF.Ceiling(run.currentJackValue);
        if (most > textsMadeUpTo)
        {
            UiText.KeepWholeNumberTexts(most);
            textsMadeUpTo = most;
        }
    }

    private void Show(string text)
    {
        if (jetpacktext is not null)
        {
            jetpacktext.Text = text;
        }
    }
}
