/*
 * Tests of StateMachine and AnimationClip, played on a headless host with no real clock. HostWith
 * builds a scene with one "hero" object carrying a Sprite, a Listener and the machine under test;
 * the test then steps the host and reads the outcome from the sprite's frame and tint, the
 * object's local pose, the machine's CurrentState or the Listener's log. Listener supplies the
 * operations that clip events call by name. Row makes recognisable sprite frames, and HeroMachine
 * gives a three-state machine for tests that need real transitions.
 */
using System.Numerics;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Tests.Core;

namespace Jetpack.Runtime.Tests.AnimationTests;

public partial class StateMachineTests
{
    /// <summary>
    /// At 64 by 64 the sheet holds four rows of four 16-pixel cells, which is the range that Row
    /// may ask for.
    /// </summary>
    private static readonly Texture Sheet = new(0, "art/hero.png", 64, 64);

    // Names known only when the game runs, as a map's would be: literal ones fail the build.
    private static readonly string Shoot = "Shoot";
    private static readonly string Say = "Say";

    /// <summary>Operations for clip events to call; each call is logged with the game time.</summary>
    private sealed class Listener : Component
    {
        /// <summary>
        /// Calls are kept in the order they arrive, each with the game time at that moment, so a
        /// test can check order and timing separately.
        /// </summary>
        public List<(string Call, double Time)> Log = [];

        public void Fire() => Log.Add(("Fire", Time.Time));

        /// <summary>
        /// Say takes a string, Count an int and Level a float, so the log shows that an event's
        /// argument reached the operation with the matching parameter type. BuildMistakes relies on
        /// Say having no int version.
        /// </summary>
        public void Say(string text) => Log.Add(($"Say {text}", Time.Time));

        public void Count(int number) => Log.Add(($"Count {number}", Time.Time));

        public void Level(float amount) => Log.Add(($"Level {amount}", Time.Time));
    }

    /// <summary>
    /// The frame for column c starts at x = c * 16, so Region.X / 16 gives the column back. Row(1,
    /// 4), for example, ends with a frame at x 48, y 16, which is column 3.
    /// </summary>
    private static SpriteFrame[] Row(int row, int count) =>
        [.. Enumerable.Range(0, count).Select(c => new SpriteFrame(Sheet, new PixelRect(c * 16, row * 16, 16, 16), new Vector2(0.5f, 0f)))];

    private static HeadlessHost HostWith(StateMachine animator, out SceneObject obj, float frameTime = HeadlessHost.DefaultFrameTime)
    {
        // A lambda cannot capture an out parameter, so the object is kept in a local first and
        // handed to obj afterwards. This relies on the scene callback having run by the time
        // TestScenes.Host returns.
        SceneObject? made = null;
        var host = TestScenes.Host(scene =>
        {
            made = new SceneObject("hero");
            made.Add(new Sprite());
            made.Add(new Listener());
            made.Add(animator);
            scene.Add(made);
        }, frameTime);
        obj = made!;
        return host;
    }

    /// <summary>
    /// A loop of idle lasts 2 / 4 = 0.5 s and one of walk 4 / 10 = 0.4 s. The hit clip does not
    /// loop and ends after 0.2 s, which lets ClipFinished take the machine back to idle; from there
    /// isWalking alone decides whether it walks on.
    /// </summary>
    private static StateMachine HeroMachine() => new StateMachine()
        .State("idle", AnimationClip.FromFrames("idle", Row(0, 2), 4f, loop: true))
        .State("walk", AnimationClip.FromFrames("walk", Row(1, 4), 10f, loop: true))
        .State("hit", AnimationClip.FromFrames("hit", Row(2, 2), 10f, loop: false))
        .Transition("idle", "walk", Condition.Bool("isWalking", true))
        .Transition("walk", "idle", Condition.Bool("isWalking", false))
        .TransitionFromAny("hit", Condition.Trigger("hit"))
        .Transition("hit", "idle", Condition.ClipFinished);

    [Fact]
    public void ParametersDriveTransitionsAndFramesFollowTheState()
    {
        var animator = HeroMachine();
        var host = HostWith(animator, out var hero);
        var sprite = hero.Get<Sprite>()!;
        // Read before the test takes its first step: the state added first is already current and
        // its first frame is on the sprite. Row builds a new frame here, so the comparison is by
        // value.
        Assert.Equal(("idle", Row(0, 2)[0]), (animator.CurrentState, sprite.Frame));
        var states = new List<string>();
        var walkFrames = new List<int>();
        // Steps frame by frame but notes a state or a walk column only when it differs from the
        // last one noted. The lists therefore show the sequence of changes and do not depend on
        // how many frames each one lasted.
        void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                host.Step();
                if (states.Count == 0 || states[^1] != animator.CurrentState)
                {
                    states.Add(animator.CurrentState);
                }

                if (animator.CurrentState == "walk" && (walkFrames.Count == 0 || walkFrames[^1] != sprite.Frame.Region.X / 16))
                {
                    walkFrames.Add(sprite.Frame.Region.X / 16);
                }
            }
        }

        // No condition uses isFlying, so setting it leaves GetFlag false. The walk condition reads
        // isWalking as a Bool, and firing that name like a trigger must not start the walk; the
        // ten frames that follow belong to idle.
        animator.SetFlag("isFlying", true);
        animator.Fire("isWalking");
        Assert.False(animator.GetFlag("isFlying"));
        Run(10);

        animator.SetFlag("isWalking", true);
        Assert.True(animator.GetFlag("isWalking"));
        Run(30);
        // The isWalking flag stays true throughout. After the hit the machine still passes through
        // idle, and idle is current at the end of at least one frame, or it would be missing from
        // the recorded states.
        animator.Fire("hit");
        Run(30);

        // The trigger is used once; the one-shot hit plays out, then idle hands back to walk.
        Assert.Equal(["idle", "walk", "hit", "idle", "walk"], states);
        // The first walk loops once and gets to column 1 again: 0, 1, 2, 3, 0, 1. The next entry
        // is 0 and not 2, which shows that re-entering walk starts its clip from the beginning.
        Assert.Equal([0, 1, 2, 3, 0, 1, 0, 1], walkFrames.Take(8));
    }

    [Fact]
    public void EventsCallTheObjectsOperationsAtTheirFrames()
    {
        // The first argument is the frame index. The events are added out of frame order on
        // purpose, since the log below has to follow the frames and not the order of these calls.
        var clip = AnimationClip.FromFrames("attack", Row(3, 4), 10f, loop: true)
            .Event(2, "Fire")
            .Event(3, "Say", "boom")
            .Event(0, "Count", 7)
            .Event(1, "Level", 0.5f);
        var host = HostWith(new StateMachine().State("attack", clip), out var hero);
        // Four frames at 10 per second make a loop of 0.4 s. Stopping at 0.45 s reaches frame 0 a
        // second time but not frame 1, which would come at 0.5 s, so exactly five calls are
        // expected.
        host.StepSeconds(0.45f);

        var log = hero.Get<Listener>()!.Log;
        Assert.Equal(["Count 7", "Level 0.5", "Fire", "Say boom", "Count 7"], log.Select(e => e.Call));

        // Each call happens in the first frame that reaches its frame's time (frame n at n / 10 s, again 0.4 s later).
        double[] due = [0, 0.1, 0.2, 0.3, 0.4];
        for (var i = 0; i < due.Length; i++)
        {
            // A call may come up to one host frame after its due time, since time advances in
            // whole frames. The extra 1e-4 absorbs rounding.
            Assert.InRange(log[i].Time, due[i], due[i] + HeadlessHost.DefaultFrameTime + 1e-4);
        }
    }

    /// <summary>
    /// Each row pairs a part of the expected message with a function that builds the faulty
    /// machine. It is a function so that nothing is built while the rows are listed, and an
    /// exception falls inside the test's own check.
    /// </summary>
    public static TheoryData<string, Func<StateMachine>> BuildMistakes => new()
    {
        { "'Shoot", () => new StateMachine().State("a", AnimationClip.FromFrames("a", Row(0, 2), 10f, true).Event(1, Shoot)) },
        { "'Say(int)", () => new StateMachine().State("a", AnimationClip.FromFrames("a", Row(0, 2), 10f, true).Event(1, Say, 3)) },
        { "no state 'run'", () => new StateMachine().State("a", new AnimationClip("a")).Transition("a", "run") },
        { "'hit' is used both", () => new StateMachine().State("a", new AnimationClip("a")).Transition("a", "a", Condition.Bool("hit", true), Condition.Trigger("hit")) },
        { "no states", () => new StateMachine() },
    };

    [Theory]
    [MemberData(nameof(BuildMistakes))]
    public void BuildMistakesFailNamingTheCulprit(string named, Func<StateMachine> build)
    {
        // Both build() and HostWith run inside the lambda, so the mistake may surface while the
        // machine is put together or when it joins the scene. ThrowsAny accepts any exception
        // type; the message is what counts.
        var error = Assert.ThrowsAny<Exception>(() => HostWith(build(), out _));
        Assert.Contains(named, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void KeyedClipBlendsBetweenKeysAndHoldsItsLastPose()
    {
        var clip = new AnimationClip("lift") { Loop = false }
            .PositionKey(0f, Vector3.Zero).PositionKey(0.5f, new Vector3(2, 4, 0)).PositionKey(1f, new Vector3(2, 0, 0))
            .RotationKey(0f, Vector3.Zero).RotationKey(1f, new Vector3(0, 0, 90))
            .ScaleKey(0f, Vector3.One).ScaleKey(1f, new Vector3(3, 3, 1))
            .ColorKey(0f, new Color(255, 255, 255)).ColorKey(1f, new Color(255, 55, 155, 55));
        // The rest clip has no keys, so entering it must leave the pose where lift ended.
        var animator = new StateMachine().State("lift", clip).State("rest", new AnimationClip("rest")).Transition("lift", "rest", Condition.ClipFinished);
        var host = HostWith(animator, out var hero, frameTime: 0.05f);

        // Five frames of 0.05 s reach 0.25 s, halfway between the position keys at 0 and 0.5 s:
        // half of (2, 4, 0) is (1, 2, 0).
        host.Step(5);
        AssertNear(new Vector3(1, 2, 0), hero.LocalPosition);
        // Now at 0.75 s, halfway from (2, 4, 0) to (2, 0, 0) but three quarters through the other
        // tracks, which have keys only at 0 and 1 s. So rotation is 90 * 0.75 = 67.5, scale 1 + 2
        // * 0.75 = 2.5, green 255 - 200 * 0.75 = 105 and blue 255 - 100 * 0.75 = 180.
        host.Step(10);
        AssertNear(new Vector3(2, 2, 0), hero.LocalPosition);
        AssertNear(new Vector3(0, 0, 67.5f), hero.LocalRotation);
        AssertNear(new Vector3(2.5f, 2.5f, 1), hero.LocalScale);
        Assert.Equal(new Color(255, 105, 180, 105), hero.Get<Sprite>()!.Tint);

        // This runs to 1.25 s, past the clip's end at 1 s.
        host.Step(10);
        AssertNear(new Vector3(2, 0, 0), hero.LocalPosition);
        Assert.Equal("rest", animator.CurrentState);
    }

    public static TheoryData<string> Holds => ["disabled", "time stopped", "speed zero"];

    [Theory]
    [MemberData(nameof(Holds))]
    public void MachineHoldsItsPoseWhileStopped(string hold)
    {
        // The slide covers 4 units per second. The event must fall after the 0.25 s played before
        // the hold and within the 0.5 s played in total, because the log is expected empty until
        // the resume and with one call at the end.
        var slide = new AnimationClip("slide").PositionKey(0f, Vector3.Zero).PositionKey(1f, new Vector3(4, 0, 0)).Event(30, "Fire");
        var animator = new StateMachine().State("slide", slide);
        var host = HostWith(animator, out var hero, frameTime: 0.05f);
        host.Step(5);
        AssertNear(new Vector3(1, 0, 0), hero.LocalPosition);

        // Only the chosen arm runs, and Stop applies the hold at once, so the machine is already
        // held here and resume keeps the way back. "speed zero" is handled by the last arm.
        Action resume = hold switch
        {
            "disabled" => Stop(() => animator.Enabled = false, () => animator.Enabled = true),
            "time stopped" => Stop(() => host.Runtime.Clock.TimeScale = 0f, () => host.Runtime.Clock.TimeScale = 1f),
            _ => Stop(() => animator.Speed = 0f, () => animator.Speed = 1f),
        };
        // Twenty frames are a full second, enough to finish the slide and pass the event if the
        // hold leaked.
        host.Step(20);
        AssertNear(new Vector3(1, 0, 0), hero.LocalPosition);
        Assert.Empty(hero.Get<Listener>()!.Log);

        resume();
        // Another 0.25 s of play leads from 1 to 2 units: the clip goes on from where it was held,
        // without jumping over the held second.
        host.Step(5);
        AssertNear(new Vector3(2, 0, 0), hero.LocalPosition);
        Assert.Single(hero.Get<Listener>()!.Log);
    }

    [Fact]
    public void SpawnedCopiesCallTheirOwnOperationsAndKeepTheirOwnParameters()
    {
        var host = HostWith(HeroMachine(), out var hero);
        // The two equal position keys move nothing; they only give the clip a length of 0.5 s.
        // Over one second the original therefore passes frame 0 twice, which explains its two
        // calls.
        var clip = new AnimationClip("tick") { FramesPerSecond = 10f }.PositionKey(0f, Vector3.Zero).PositionKey(0.5f, Vector3.Zero).Event(0, "Fire");
        var original = new SceneObject("ticker");
        original.Add(new Listener());
        original.Add(new StateMachine().State("tick", clip).State("other", clip).Transition("tick", "other", Condition.Bool("go", true)));
        host.Scene.Add(original);
        var copy = host.Scene.Spawn(original);

        // Set on the copy after spawning. If the two machines shared their parameters, the
        // original would leave "tick" as well.
        copy.Get<StateMachine>()!.SetFlag("go", true);
        host.StepSeconds(1f);

        Assert.Equal(2, original.Get<Listener>()!.Log.Count);
        Assert.Equal(2, copy.Get<Listener>()!.Log.Count);
        Assert.Equal(("tick", "other"), (original.Get<StateMachine>()!.CurrentState, copy.Get<StateMachine>()!.CurrentState));
        Assert.False(original.Get<StateMachine>()!.GetFlag("go"));
        Assert.Empty(hero.Get<Listener>()!.Log);
    }

    /// <summary>
    /// Runs stop right away and only returns resume, so one expression can both start a hold and
    /// say how to end it.
    /// </summary>
    private static Action Stop(Action stop, Action resume)
    {
        stop();
        return resume;
    }

    /// <summary>
    /// Poses come from summed float frame times, so they are compared by distance and not exactly.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
