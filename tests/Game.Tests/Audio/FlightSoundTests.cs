/*
 * Flies the player with held keys and compares the flight state with the audio events and log
 * lines the headless host recorded. The tests settle the world, tap J, give that a frame, then
 * hold LeftShift until isFlying turns true. From there they check that the flight sound starts
 * once per flight, keeps playing while fuel burns and stops when the flight ends.
 */
using Jetpack.Game.Audio;
using Jetpack.Game.Player;
using Jetpack.Game.Templates;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.Input;

namespace Jetpack.Game.Tests.Audio;

public class FlightSoundTests
{
    private static AudioSource FlightSource(GameWorld world) => world.Player.FindChild(FlightSoundTemplate.Name)!.Get<AudioSource>()!;

    /// <summary>
    /// Filtered by source and clip, so one-shots from elsewhere in the level do not count.
    /// </summary>
    private static int FlightSoundsStarted(GameWorld world) =>
        world.Host.Audio.Events.Count(e => e.Kind == AudioEventKind.OneShot && e.Source == FlightSource(world) && e.Clip?.Name == "JetPackFly");

    private static int LogLines(GameWorld world) => world.Host.LogLines.Count(l => l == SoundManager.FlightLogLine);

    [Fact]
    public void EachFlightPlaysTheFlightSoundOnceAndLandingStopsIt()
    {
        var world = GameWorld.Start().Settle();
        world.Host.Tap(Key.J);
        world.Step();

        world.Host.Hold(Key.LeftShift);
        world.StepUntil(() => world.Record.isFlying);
        // Twenty more frames would expose a sound that is started again in each frame of flight.
        world.Step(20);
        Assert.Equal(1, FlightSoundsStarted(world));
        Assert.Equal(1, LogLines(world));

        world.Host.Release(Key.LeftShift);
        world.StepUntil(() => !world.Record.isFlying);
        world.Step();
        Assert.False(FlightSource(world).IsPlaying);
        Assert.Equal(AudioEventKind.Stop, world.Host.Audio.Events.Last(e => e.Source == FlightSource(world)).Kind);

        // The second flight begins from the ground, and both totals must then rise from 1 to 2.
        world.StepUntil(() => world.Record.isGround);
        world.Host.Hold(Key.LeftShift);
        world.StepUntil(() => world.Record.isFlying);
        world.Step();
        Assert.Equal(2, FlightSoundsStarted(world));
        Assert.Equal(2, LogLines(world));
    }

    [Fact]
    public void AShortFlightStartsTheSoundOnceAndTheFirstFrameWithoutFlightStopsIt()
    {
        var world = GameWorld.Start().Settle();
        var manager = world.Player.FindChild(FlightSoundTemplate.Name)!.Get<SoundManager>()!;
        // Ties the source the helpers look at to the one SoundManager uses.
        Assert.Same(FlightSource(world), manager.audio);
        world.Host.Tap(Key.J);
        world.Step();

        world.Host.Hold(Key.LeftShift);
        world.StepUntil(() => world.Record.isFlying, maxFrames: 60);
        world.Host.Release(Key.LeftShift);
        // Starts at 1 because StepUntil stopped on a frame that was already in flight.
        var flightFrames = 1;
        for (var frame = 0; frame < 10; frame++)
        {
            world.Step();
            flightFrames += world.Record.isFlying ? 1 : 0;
        }

        Assert.InRange(flightFrames, 1, 2);
        Assert.False(FlightSource(world).IsPlaying);
        Assert.Equal(1, FlightSoundsStarted(world));
        Assert.Equal(1, LogLines(world));
        Assert.Equal(AudioEventKind.Stop, world.Host.Audio.Events.Last(e => e.Source == FlightSource(world)).Kind);
    }

    /// <summary>The sound is one shot per flight, so its clip outlasts a full tank's flight: the flight never goes silent while it burns fuel.</summary>
    [Fact]
    public void AFullTanksFlightSoundsToItsEnd()
    {
        var world = GameWorld.Start().Settle();
        world.Host.Tap(Key.J);
        world.Step();
        world.Host.Hold(Key.LeftShift);
        world.StepUntil(() => world.Record.isFlying);

        var fuel = JetPackValue.Of(world.Runtime);
        var silentFrames = 0;
        var frames = world.StepUntil(() =>
        {
            // Counted before the fuel test, so the frame in which the tank runs out is included.
            silentFrames += FlightSource(world).IsPlaying ? 0 : 1;
            return fuel.currentJackValue <= 0f;
        }, 60 * 5);

        // Frames become seconds at 60 per second, so 120 would be 2 s. The lower bound is the
        // tank's value over its drain rate, less 0.1 s of tolerance.
        Assert.InRange(frames * (1f / 60f), (world.Record.jetvalue / JetPackValue.DrainPerSecond) - 0.1f, 2.5f);
        Assert.Equal(0, silentFrames);
        Assert.Equal(1, FlightSoundsStarted(world));
    }
}
