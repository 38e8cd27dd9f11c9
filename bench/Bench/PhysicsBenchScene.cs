/*
 * Builds a row of static grounds with walking bodies and bobbing triggers on them, then settles it
 * for measurement. Starting the host runs Build, which fills the two lists that MoveByCode works
 * through. Callers pair each MoveByCode with one world step of StepSeconds, since the private
 * clock moves by that amount. Nothing is random, so instances driven alike do the same work.
 */
using System.Numerics;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Physics;

namespace Jetpack.Bench;

/// <summary>The level of <see cref="PhysicsStepBench"/>, built in a headless host and run until its contacts are steady.</summary>
internal sealed partial class PhysicsBenchScene
{
    public const float StepSeconds = 0.02f;
    private const int GroundCount = 500;
    private const int WalkerCount = 50;
    private const int BobberCount = 300;
    private const float GroundSpacing = 6f;

    private readonly List<RigidBody> walkers = [];
    private readonly List<SceneObject> bobbers = [];
    private float time;

    public PhysicsBenchScene()
    {
        var scenes = new SceneList();
        scenes.Add("Busy", Build);
        var host = new HeadlessHost(scenes);
        host.Start(0);
        World = (AetherPhysicsWorld)host.Scene.Physics;
        // 100 steps of 0.02 s are 2 s, enough to include the first turn at 1.5 s.
        for (var i = 0; i < 100; i++)
        {
            MoveByCode();
            World.Advance(StepSeconds);
        }
    }

    public AetherPhysicsWorld World { get; }

    /// <summary>What game code does each step: walkers turn every 1.5 s, bobbers rise and fall 0.2 units.</summary>
    public void MoveByCode()
    {
        time += StepSeconds;
        // The whole part of time / 1.5 picks the direction: 1.4 s gives 0 and walks right, 1.6 s
        // gives 1 and walks left.
        var walk = (int)(time / 1.5f) % 2 == 0 ? 1f : -1f;
        for (var i = 0; i < walkers.Count; i++)
        {
            var body = walkers[i];
            // Keeps the vertical speed the physics produced.
            body.Velocity = new Vector2(walk, body.Velocity.Y);
        }

        for (var i = 0; i < bobbers.Count; i++)
        {
            var bobber = bobbers[i];
            var at = bobber.LocalPosition;
            // The bobber's underside stays between 0.05 and 0.45, below the ground's top at 0.5,
            // so the overlap never ends. Adding i puts neighbours out of phase.
            bobber.LocalPosition = new Vector3(at.X, 0.75f + (0.2f * MathF.Sin(time + i)), 0f);
        }
    }

    private void Build(Scene scene)
    {
        for (var k = 0; k < GroundCount; k++)
        {
            var ground = new SceneObject($"ground{k}") { LocalPosition = new Vector3(k * GroundSpacing, 0f, 0f) };
            ground.Add(new Shape { Size = new Vector2(4f, 1f) });
            scene.Add(ground);
        }

        for (var j = 0; j < WalkerCount; j++)
        {
            // Every tenth ground gets a walker, its feet at 1.3 - 0.8 = 0.5, the ground's top.
            // Walking about 1.5 units out and back keeps its centre within the ground's half width
            // of 2.
            var walker = new SceneObject($"walker{j}") { LocalPosition = new Vector3(j * 10 * GroundSpacing, 1.3f, 0f) };
            walker.Add(new Shape { Size = new Vector2(0.8f, 1.6f), Friction = 0f });
            walkers.Add(walker.Add(new RigidBody()));
            walker.Add(new ContactCounter());
            scene.Add(walker);
        }

        for (var i = 0; i < BobberCount; i++)
        {
            // Every sixth bobber stands on a walker's rectangle and is wide enough to keep the walker inside it.
            var k = i * 5 / 3;
            // Integer division gives k = 0, 1, 3, 5, 6, 8, 10 and so on up to 498: no ground is
            // used twice, and each multiple of ten, a walker's ground, is met.
            var onWalker = k % 10 == 0;
            var bobber = new SceneObject($"bobber{i}")
            {
                LocalPosition = new Vector3((k * GroundSpacing) + (onWalker ? 0f : 1f), 0.75f, 0f),
            };
            bobber.Add(new Shape { Size = new Vector2(onWalker ? 3.2f : 1f, 1f), IsTrigger = true });
            bobber.Add(new RigidBody { Kind = BodyKind.Kinematic });
            bobber.Add(new ContactCounter());
            bobbers.Add(bobber);
            scene.Add(bobber);
        }
    }

    /// <summary>Stands in for a game component that reacts to every contact moment.</summary>
    private sealed class ContactCounter : Component
    {
        public int Moments;

        protected override void OnTriggerBegin(Shape other) => Moments++;

        protected override void OnTriggerLasts(Shape other) => Moments++;

        protected override void OnTriggerEnd(Shape other) => Moments++;

        protected override void OnSolidBegin(SolidContact contact) => Moments++;

        protected override void OnSolidEnd(SolidContact contact) => Moments++;
    }
}
