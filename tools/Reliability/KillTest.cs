using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Jetpack.Desktop.Platform;
using Jetpack.Runtime;

namespace Jetpack.Tools.Reliability;

/// <summary>
/// Kills the progress writer (<see cref="ProgressWriter"/>, a process of its own) with SIGKILL at a
/// random moment, again and again in one data folder. After every kill, settings.json must parse and
/// hold the numbers of the last round the writer finished or of the one it was in ("Check" at most one
/// behind "LevelComplete"), no damaged copy may appear, and desktop.json must be absent or whole.
/// </summary>
internal sealed partial class KillTest(int seed)
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);

    private readonly Random random = new(seed);
    private readonly List<string> faults = [];

    public int Run(int kills)
    {
        var folder = Directory.CreateTempSubdirectory("jetpack-kill-test-").FullName;
        var defaults = DefaultDesktopFile();
        var clock = Stopwatch.StartNew();
        var midWrite = 0;
        var lastRound = 0;
        try
        {
            for (var kill = 1; kill <= kills && faults.Count < 10; kill++)
            {
                var (started, finished) = KillOnce(folder);
                midWrite += File.Exists(Path.Combine(folder, "settings.json.tmp")) || File.Exists(Path.Combine(folder, "desktop.json.tmp")) ? 1 : 0;
                lastRound = Check(folder, defaults, Math.Max(started, finished), kill);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        Console.WriteLine($"kill test: {kills} kills (seed {seed}) in {clock.Elapsed.TotalSeconds:0} s, {midWrite} left a temporary file behind (killed mid-write), "
            + $"{lastRound} progress rounds written; {faults.Count} damaged or lost files.");
        foreach (var fault in faults)
        {
            Console.WriteLine("  " + fault);
        }

        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>Starts the writer, kills it a random few milliseconds after it is under way; the round it began with and the last it finished.</summary>
    private (int Started, int Finished) KillOnce(string folder)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(typeof(KillTest).Assembly.Location);
        info.ArgumentList.Add("kill-writer");
        info.ArgumentList.Add(folder);
        using var writer = Process.Start(info)!;
        var started = -1;
        var finished = -1;
        var ready = new ManualResetEventSlim();
        writer.OutputDataReceived += (_, line) =>
        {
            var words = line.Data?.Split(' ') ?? [];
            if (words is ["ready", var round])
            {
                started = int.Parse(round, CultureInfo.InvariantCulture);
                ready.Set();
            }
            else if (words is ["wrote", var done])
            {
                finished = int.Parse(done, CultureInfo.InvariantCulture);
            }
        };
        writer.BeginOutputReadLine();
        if (!ready.Wait(StartLimit))
        {
            writer.Kill();
            throw new TimeoutException("The progress writer did not start.");
        }

        Thread.Sleep(random.Next(0, 40));
        writer.Kill();
        writer.WaitForExit();
        return (started, finished);
    }

    /// <summary>Checks the folder after a kill; returns the progress found.</summary>
    private int Check(string folder, byte[] defaults, int acknowledged, int kill)
    {
        var settingsFile = Path.Combine(folder, "settings.json");
        var progress = 0;
        try
        {
            var stored = JsonSerializer.Deserialize(File.ReadAllBytes(settingsFile), SettingsJson.Default.DictionaryStringInt32) ?? [];
            progress = stored.GetValueOrDefault(ProgressWriter.ProgressKey);
            var check = stored.GetValueOrDefault(ProgressWriter.CheckKey);
            if (progress < acknowledged || progress > acknowledged + 1 || (check != progress && check != progress - 1))
            {
                faults.Add($"kill {kill}: settings.json holds LevelComplete {progress} and Check {check} after round {acknowledged} was written.");
            }
        }
        catch (FileNotFoundException) when (acknowledged <= 0)
        {
            // Killed before the first write finished: no file yet is the old state.
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            faults.Add($"kill {kill}: settings.json does not parse ({e.Message}).");
        }

        foreach (var damaged in (string[])["settings.json.damaged", "desktop.json.damaged"])
        {
            if (File.Exists(Path.Combine(folder, damaged)))
            {
                faults.Add($"kill {kill}: {damaged} appeared: a file was found damaged.");
                File.Delete(Path.Combine(folder, damaged));
            }
        }

        var desktopFile = Path.Combine(folder, "desktop.json");
        if (File.Exists(desktopFile) && !File.ReadAllBytes(desktopFile).AsSpan().SequenceEqual(defaults))
        {
            faults.Add($"kill {kill}: desktop.json is neither absent nor whole ({new FileInfo(desktopFile).Length} bytes).");
            File.Delete(desktopFile);
        }

        return progress;
    }

    /// <summary>desktop.json as a first run writes it.</summary>
    private static byte[] DefaultDesktopFile()
    {
        var folder = Directory.CreateTempSubdirectory("jetpack-kill-defaults-").FullName;
        try
        {
            var file = Path.Combine(folder, "desktop.json");
            DesktopSettings.LoadOrCreate(file, new RuntimeLog());
            return File.ReadAllBytes(file);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [JsonSerializable(typeof(Dictionary<string, int>))]
    private sealed partial class SettingsJson : JsonSerializerContext;
}
