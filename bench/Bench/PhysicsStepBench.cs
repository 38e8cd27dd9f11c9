using System.Numerics;
using BenchmarkDotNet.Attributes;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Physics;

namespace Jetpack.Bench;

/// <summary>
/// One physics step of a busy level once its contacts are steady: 500 static ground rectangles, 50
/// dynamic bodies walking to and fro on them, 300 kinematic trigger shapes bobbing up and down by code
/// (each always overlapping its ground, 50 of them also a walker). <see cref="WholeStep"/> is our
/// world's step; <see cref="LibraryStep"/> steps only the library's world of an identical scene, so
/// their difference is our part (pushing moved transforms, writing bodies back, trigger contacts,
/// delivery). <see cref="CodeMovesOnly"/> is the game code both include.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBench
{
    private PhysicsBenchScene whole = null!;
    private PhysicsBenchScene library = null!;
    private PhysicsBenchScene moves = null!;

    [GlobalSetup]
    public void Setup()
    {
        whole = new PhysicsBenchScene();
        library = new PhysicsBenchScene();
        moves = new PhysicsBenchScene();
    }

    [Benchmark]
    public void WholeStep()
    {
        whole.MoveByCode();
        whole.World.Advance(PhysicsBenchScene.StepSeconds);
    }

    [Benchmark(Baseline = true)]
    public void LibraryStep()
    {
        library.MoveByCode();
        library.World.World.Step(PhysicsBenchScene.StepSeconds);
    }

    [Benchmark]
    public void CodeMovesOnly() => moves.MoveByCode();
}
