using System.Collections.Concurrent;
using Jetpack.Game;

namespace Jetpack.Tools.Release;

/// <summary>
/// Every committed replay, played headless by the Linux package's native program and by the JIT
/// build: each must end with the same exit report, state hash included. The native program plays
/// the content it ships with, the JIT build the repository's.
/// </summary>
public static class ReplayCheck
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(15);

    public static int Run(Repository repository, TextWriter output)
    {
        var native = NativePackage.Unpack(repository, "check-replays");
        var jit = JitBuild.Build(repository, output);
        var replays = Directory.GetFiles(Path.Combine(repository.Content, "replays"), "*.txt").Order(StringComparer.Ordinal).ToList();
        var data = Path.Combine(repository.Scratch, "check-replays", "data");
        var reports = new ConcurrentDictionary<(string Replay, string Build), string>();
        var jobs = replays.SelectMany(replay => new[] { (replay, "native", native), (replay, "jit", jit) }).ToList();
        output.WriteLine($"playing {replays.Count} replays in both builds ...");
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, job =>
        {
            var (replay, build, program) = job;
            var name = Path.GetFileNameWithoutExtension(replay);
            var run = ChildRun.Start(program, ["--headless", "--mute", "--scene", SceneOf(name), "--input", replay, "--report", "--data-dir", Path.Combine(data, build, name)], Limit);
            reports[(name, build)] = run.Output.Split('\n').LastOrDefault(line => line.StartsWith('{')) ?? $"no report (exit code {run.ExitCode})";
        });

        var differing = 0;
        foreach (var name in replays.Select(Path.GetFileNameWithoutExtension).OfType<string>())
        {
            var (nativeReport, jitReport) = (reports[(name, "native")], reports[(name, "jit")]);
            var same = nativeReport == jitReport && nativeReport.StartsWith('{');
            differing += same ? 0 : 1;
            output.WriteLine($"{(same ? "same" : "DIFFERENT"),-9} {name,-22} {Hash(nativeReport)}{(same ? "" : $"\n  native: {nativeReport}\n  jit:    {jitReport}")}");
        }

        output.WriteLine(differing == 0
            ? $"all {replays.Count} replays end with the same report and state hash in the native and the JIT build"
            : $"{differing} of {replays.Count} replays end differently");
        return differing == 0 ? 0 : 1;
    }

    /// <summary>The scene the replay's name begins with (up to its first '-'), in any letter case; else the first scene.</summary>
    private static string SceneOf(string replay)
    {
        var first = replay.Split('-')[0];
        var scenes = GameSetup.CreateScenes();
        for (var i = 0; i < scenes.Count; i++)
        {
            if (string.Equals(scenes.NameOf(i), first, StringComparison.OrdinalIgnoreCase))
            {
                return scenes.NameOf(i);
            }
        }

        return scenes.NameOf(0);
    }

    private static string Hash(string report)
    {
        const string key = "\"stateHash\":\"";
        var at = report.IndexOf(key, StringComparison.Ordinal);
        var end = at < 0 ? -1 : report.IndexOf('"', at + key.Length);
        return end < 0 ? "-" : report[(at + key.Length)..end];
    }
}
