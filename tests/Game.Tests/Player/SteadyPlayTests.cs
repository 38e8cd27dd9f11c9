using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Game.Player;
using Jetpack.Game.Tests.Weapons;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Input;

namespace Jetpack.Game.Tests.Player;

public class SteadyPlayTests
{
    /// <summary>Each move: the key held (none for a pause) and for how many frames.</summary>
    private static readonly (Key? Key, int Frames)[] Moves =
    [
        (Key.D, 40), (null, 20), (Key.Space, 2), (null, 60),
        (Key.A, 40), (null, 20), (Key.Space, 2), (null, 60),
    ];

    /// <summary>
    /// The character walking both ways and jumping in level 1, three times through the same moves:
    /// after the first time, which makes what the process and the scene make once (texts, the physics
    /// library's contacts, room in lists), the frames in which nothing is spawned or removed allocate
    /// nothing.
    /// </summary>
    [Fact]
    public void WalkingAndJumpingInALevelAllocateNothingPerFrame()
    {
        var host = new HeadlessHost(GameSetup.CreateScenes());
        GameSetup.Install(host.Runtime, ContentFolder.Locate());
        host.Start(SceneNames.Level(1));
        host.Step(60);
        Play(host);

        var (first, quietFrames) = Play(host);
        var (second, _) = Play(host);

        Assert.True(quietFrames > 200, $"only {quietFrames} quiet frames");
        Assert.Equal(0, FrameAllocations.InBoth(first, second));
    }

    /// <summary>
    /// The pistol emptied and reloaded, twice: the frames that shoot spawn a shot; the others, in which
    /// the reload prompt comes up and the reload fills the magazine and rewrites the label, allocate
    /// nothing.
    /// </summary>
    [Fact]
    public void EmptyingAndReloadingThePistolAllocateNothingBetweenShots()
    {
        var world = Armoury.Start(Armoury.PistolSlot);
        world.Pistol().allAmmo = 45;

        var first = EmptyAndReload(world);
        Assert.Equal("15 / 30", world.AmmoLabel("PistolPanel"));
        var second = EmptyAndReload(world);

        Assert.Equal("15 / 15", world.AmmoLabel("PistolPanel"));
        Assert.Equal(0, FrameAllocations.InBoth(first, second));
    }

    /// <summary>
    /// Tanks filled to numbers the counter never showed, then emptied half a unit a frame: the
    /// counter's texts are made as the tank fills, so counting down allocates nothing.
    /// </summary>
    [Fact]
    public void AFilledTankCountsDownWithoutMakingItsNumbers()
    {
        var world = GameWorld.Start().Settle();

        var first = CountDown(world, 930.2f);
        var second = CountDown(world, 830.2f);

        Assert.Equal("810", world.Label("Fuel"));
        Assert.Equal(0, FrameAllocations.InBoth(first, second));
    }

    /// <summary>Fills the tank (in a frame not counted, as a canister's is a removal), then takes fuel away frame by frame as a flight would.</summary>
    private static List<long> CountDown(GameWorld world, float fuel)
    {
        var tank = JetPackValue.Of(world.Runtime);
        tank.currentJackValue = fuel;
        world.Step();
        var bytes = new List<long>();
        for (var i = 0; i < 40; i++)
        {
            tank.currentJackValue -= 0.5f;
            var before = Fingerprint(world.Host);
            var allocated = FrameAllocations.Of(() => world.Step());
            bytes.Add(Fingerprint(world.Host) == before ? allocated : 0);
        }

        return bytes;
    }

    /// <summary>Holds fire until the magazine is surely empty, then reloads; each frame's bytes, none counted for a frame that spawned or removed something.</summary>
    private static List<long> EmptyAndReload(GameWorld world)
    {
        var bytes = new List<long>();
        void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                var before = Fingerprint(world.Host);
                var allocated = FrameAllocations.Of(() => world.Step());
                bytes.Add(Fingerprint(world.Host) == before ? allocated : 0);
            }
        }

        world.Host.Hold(Key.K);
        Run(300);
        world.Host.Release(Key.K);
        Run(30);
        world.Host.Tap(Key.R);
        Run(180);
        return bytes;
    }

    /// <summary>Plays the moves once; each frame's bytes (none counted for a frame that spawned or removed something) and the number of quiet frames.</summary>
    private static (List<long> Bytes, int Quiet) Play(HeadlessHost host)
    {
        var bytes = new List<long>(Moves.Sum(static m => m.Frames));
        var quiet = 0;
        foreach (var (key, length) in Moves)
        {
            if (key is { } held)
            {
                host.Hold(held);
            }

            for (var i = 0; i < length; i++)
            {
                var before = Fingerprint(host);
                var allocated = FrameAllocations.Of(() => host.Step());
                var isQuiet = Fingerprint(host) == before;
                quiet += isQuiet ? 1 : 0;
                bytes.Add(isQuiet ? allocated : 0);
            }

            if (key is { } released)
            {
                host.Release(released);
            }
        }

        return (bytes, quiet);
    }

    /// <summary>Changes when an object is made (it goes last) or removed.</summary>
    private static (int Count, Runtime.SceneObject Last) Fingerprint(HeadlessHost host) => (host.Scene.Objects.Count, host.Scene.Objects[^1]);
}
