/*
 * Exercises the jet pack through its key, its fuel and its HUD. Each test starts a settled world,
 * changes the fuel held in JetPackValue or lets flight drain it, and then compares the results
 * kept in several places: the JetPack component, the flags of the record, the button picture, the
 * drawn hint and the fuel label. J switches the mode on or off, while Left Shift gives thrust only
 * in that mode, so the flight tests tap J before holding Shift.
 */
using Jetpack.Game.Player;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Tests.Player;

public class JetPackTests
{
    private const string HoldHint = "HOLD LEFT SHIFT TO FLY";

    [Theory]
    [InlineData(10f, true)]
    [InlineData(0.5f, true)]
    [InlineData(0f, false)]
    public void JTogglesJetModeOnlyWithFuel(float fuel, bool turnsOn)
    {
        var world = GameWorld.Start().Settle();
        JetPackValue.Of(world.Runtime).currentJackValue = fuel;
        // One frame runs with the new fuel before the key is tapped, so the toggle is judged
        // against the value under test.
        world.Step();

        world.Host.Tap(Key.J);
        world.Step();
        Assert.Equal(turnsOn, JetPack(world).JetOn);
        Assert.Equal(turnsOn, world.Record.isCanFly);
        Assert.Equal(turnsOn, ShowsText(world, HoldHint));
        Assert.Equal(world.Assets.Frame("controls", turnsOn ? "jet_on" : "jet_off"), ButtonPicture(world));

        // With fuel this second tap switches the mode off; with an empty tank it was never on. All
        // three cases therefore end in the same state.
        world.Host.Tap(Key.J);
        world.Step();
        Assert.False(JetPack(world).JetOn);
        Assert.False(world.Record.isCanFly);
        Assert.False(ShowsText(world, HoldHint));
    }

    [Fact]
    public void TenUnitsOfFuelLiftTheCharacterForAboutTwoSeconds()
    {
        var world = GameWorld.Start().Settle();
        Assert.Equal(world.Record.jetvalue, JetPackValue.Of(world.Runtime).currentJackValue);
        world.Host.Tap(Key.J);
        world.Host.Hold(Key.LeftShift);

        // Timing starts at the first frame that has used fuel, so any delay between pressing the
        // keys and the first thrust is left out of the measurement.
        world.StepUntil(() => JetPackValue.Of(world.Runtime).currentJackValue < world.Record.jetvalue);
        var drainStart = world.Host.Frame;
        var lowest = world.Player.Position.Y;
        world.StepUntil(() => JetPackValue.Of(world.Runtime).currentJackValue == 0f);
        var thrustSeconds = (world.Host.Frame - drainStart) / 60f;

        // A full tank of 10 units lasting 2 s means 5 units a second; the range allows two frames
        // either way.
        Assert.InRange(thrustSeconds, 2f - (2f / 60f), 2f + (2f / 60f));
        Assert.True(world.Player.Position.Y > lowest + 1f, "the character rose while flying");
        Assert.False(world.Record.isHaveFeel);
        Assert.False(world.Record.isCanFly);
        Assert.False(JetPack(world).JetOn);

        // Shift is still held, but an empty tank lets the character fall back to the ground.
        world.StepUntil(() => world.Record.isGround);
        world.Step(30);
        Assert.True(world.Record.isGround);
        Assert.Equal("0", world.Label("Fuel"));
    }

    [Fact]
    public void ATankEmptiedExactlyToZeroStopsTheFlight()
    {
        var world = GameWorld.Start().Settle();
        world.Host.Tap(Key.J);
        world.Host.Hold(Key.LeftShift);
        // The character must be clear of the ground first, or landing would hide whether the
        // thrust really stopped.
        world.StepUntil(() => world.Player.Position.Y > 1f);

        // Setting the tank to exactly 0 skips the gradual drain, so the stop must not depend on
        // the fuel passing below zero.
        JetPackValue.Of(world.Runtime).currentJackValue = 0f;
        world.Step();

        Assert.False(world.Record.isHaveFeel);
        Assert.False(world.Record.isCanFly);
        AssertFallsFreelyForHalfASecond(world);
        Assert.Equal(0f, JetPackValue.Of(world.Runtime).currentJackValue);
    }

    [Theory]
    [InlineData(7.6f, "8")]
    [InlineData(7.4f, "7")]
    [InlineData(0.4f, "0")]
    [InlineData(20f, "20")]
    public void TheFuelLabelShowsTheNearestWholeNumber(float fuel, string shown)
    {
        var world = GameWorld.Start().Settle();
        Assert.Equal("10", world.Label("Fuel"));

        JetPackValue.Of(world.Runtime).currentJackValue = fuel;
        world.Step();

        Assert.Equal(shown, world.Label("Fuel"));
    }

    /// <summary>
    /// With shift still held, nothing but gravity acts: each physics step takes 9.81 x 0.02 units a
    /// second off the vertical speed. The frame that noticed the change may still have pushed once,
    /// so counting starts a frame later.
    /// </summary>
    private static void AssertFallsFreelyForHalfASecond(GameWorld world)
    {
        world.Step();
        var speed = world.Body.Velocity.Y;
        var steps = 0;
        for (var frame = 0; frame < 30; frame++)
        {
            world.Step();
            // Physics runs at 50 steps a second against 60 frames, so the steps are counted, not
            // assumed. Thirty frames hold about 25 of them, a loss of roughly 4.9 units a second.
            steps += world.Host.Runtime.PhysicsStepsLastFrame;
        }

        // Landing would reset the vertical speed and make the comparison below meaningless.
        Assert.False(world.Record.isGround);
        Assert.Equal(speed - (9.81f * 0.02f * steps), world.Body.Velocity.Y, 2);
    }

    private static JetPack JetPack(GameWorld world) => world.Hud.FindChild("JetPack")!.Get<JetPack>()!;

    private static SpriteFrame ButtonPicture(GameWorld world) => world.Hud.FindChild("JetPack")!.Get<UiImage>()!.Picture;

    /// <summary>
    /// The hint is looked up among the items to be drawn, so it counts only when it reaches the
    /// screen, and the whole text has to match.
    /// </summary>
    private static bool ShowsText(GameWorld world, string text) =>
        world.Host.Runtime.DrawList.Items.Any(i => i.Kind == DrawKind.Text && i.Text == text);
}
