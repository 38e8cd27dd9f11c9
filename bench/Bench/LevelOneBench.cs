using BenchmarkDotNet.Attributes;
using Jetpack.Game;
using Jetpack.Game.Flow;
using Jetpack.Runtime.Hosting;

namespace Jetpack.Bench;

/// <summary>
/// Level 1 simulated headless, the player standing still after the first second. One invocation is
/// half a second of play (30 frames), the period of the respawn marker, which is the only thing the
/// game makes while nothing moves: the figures are per frame.
/// </summary>
[MemoryDiagnoser]
public class LevelOneBench
{
    private const int FramesPerMarker = 30;
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(GameSetup.CreateScenes());
        GameSetup.Install(host.Runtime);
        host.Start(SceneNames.FirstLevelIndex);
        host.Step(120);
    }

    [Benchmark(OperationsPerInvoke = FramesPerMarker)]
    public void StandingStill() => host.Step(FramesPerMarker);
}
