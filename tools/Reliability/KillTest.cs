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
/// Every other kill comes while the disk is full: the data folder is a small file system of its own,
/// filled up before the writer starts; then the writer must keep going until it is killed, and
/// settings.json must hold what it held before. Where no file system can be mounted (not root),
/// the disk is never filled, and the summary says so.
/// </summary>
internal sealed partial class KillTest(int seed)
{
    /// <summary>The data folder's own file system: room for the files and their temporary copies.</summary>
    private const string FileSystemSize = "1m";

    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);

    private readonly Random random = new(seed);
    private readonly List<string> faults = [];

    public int Run(int kills)
    {
        var folder = Directory.CreateTempSubdirectory("jetpack-kill-test-").FullName;
        var mounted = Mount(folder, out var mountProblem);
        var defaults = DefaultDesktopFile();
        var clock = Stopwatch.StartNew();
        var midWrite = 0;
        var lastRound = 0;
        var fullDisk = 0;
        try
        {
            for (var kill = 1; kill <= kills && faults.Count < 10; kill++)
            {
                if (mounted && kill % 2 == 0)
                {
                    KillOnFullDisk(folder, defaults, kill);
                    fullDisk++;
                    continue;
                }

                var (started, finished) = KillOnce(folder, kill);
                midWrite += File.Exists(Path.Combine(folder, "settings.json.tmp")) || File.Exists(Path.Combine(folder, "desktop.json.tmp")) ? 1 : 0;
                lastRound = Check(folder, defaults, Math.Max(started, finished), kill);
            }
        }
        finally
        {
            if (mounted)
            {
                Unmount(folder);
            }

            Directory.Delete(folder, recursive: true);
        }

        var disk = mounted ? $"{fullDisk} of them on a full disk" : $"none on a full disk ({mountProblem})";
        Console.WriteLine($"kill test: {kills} kills (seed {seed}), {disk}, in {clock.Elapsed.TotalSeconds:0} s, {midWrite} left a temporary file behind (killed mid-write), "
            + $"{lastRound} progress rounds written; {faults.Count} damaged or lost files.");
        foreach (var fault in faults)
        {
            Console.WriteLine("  " + fault);
        }

        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Fills the folder's file system, lets the writer run into it, kills it, makes room again. The
    /// writer must still have been running (a full disk stops no run), and settings.json must be
    /// whole and hold no less than before. It may hold more: each round the writer deletes
    /// desktop.json, and the page that frees lets a later settings write through.
    /// </summary>
    private void KillOnFullDisk(string folder, byte[] defaults, int kill)
    {
        var settingsFile = Path.Combine(folder, "settings.json");
        var before = File.Exists(settingsFile) ? File.ReadAllBytes(settingsFile) : null;
        var filler = Path.Combine(folder, "filler");
        Fill(filler);
        try
        {
            KillOnce(folder, kill);
        }
        finally
        {
            File.Delete(filler);
        }

        if (before is not null && !File.Exists(settingsFile))
        {
            faults.Add($"kill {kill} (full disk): settings.json, which held {Shown(before)}, is gone.");
        }

        Check(folder, defaults, ProgressOf(before), kill, roundsAhead: int.MaxValue);
    }

    private static void Fill(string filler)
    {
        var chunk = new byte[16 << 10];
        using var stream = new FileStream(filler, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1);
        try
        {
            while (true)
            {
                stream.Write(chunk);
            }
        }
        catch (IOException)
        {
            // Full: what is left is less than a chunk, and the smaller writes below take it.
        }

        try
        {
            while (true)
            {
                stream.Write(chunk, 0, 64);
            }
        }
        catch (IOException)
        {
            // Full to the last block.
        }
    }

    private static int ProgressOf(byte[]? settings) =>
        settings is null ? 0 : (JsonSerializer.Deserialize<Dictionary<string, int>>(settings) ?? []).GetValueOrDefault(ProgressWriter.CheckKey);

    private static string Shown(byte[]? bytes) => bytes is null ? "no file" : $"\"{System.Text.Encoding.UTF8.GetString(bytes).ReplaceLineEndings(" ")}\"";

    /// <summary>Mounts a small file system of its own on <paramref name="folder"/>; false with the reason when that cannot be done.</summary>
    private static bool Mount(string folder, out string problem)
    {
        problem = "";
        if (!OperatingSystem.IsLinux())
        {
            problem = "no tmpfs on this system";
            return false;
        }

        var (code, output) = RunTool("mount", "-t", "tmpfs", "-o", $"size={FileSystemSize}", "tmpfs", folder);
        problem = code == 0 ? "" : $"mount: {output.Trim()}";
        return code == 0;
    }

    private static void Unmount(string folder) => RunTool("umount", folder);

    private static (int Code, string Output) RunTool(string name, params string[] arguments)
    {
        var info = new ProcessStartInfo(name) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        try
        {
            using var tool = Process.Start(info)!;
            var output = tool.StandardError.ReadToEnd() + tool.StandardOutput.ReadToEnd();
            tool.WaitForExit();
            return (tool.ExitCode, output);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return (-1, e.Message);
        }
    }

    /// <summary>Starts the writer, kills it a random few milliseconds after it is under way; the round it began with and the last it finished.</summary>
    private (int Started, int Finished) KillOnce(string folder, int kill)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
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
        // Its warnings (a full disk) are expected; they only must not stop it.
        writer.ErrorDataReceived += (_, _) => { };
        writer.BeginOutputReadLine();
        writer.BeginErrorReadLine();
        if (!ready.Wait(StartLimit))
        {
            writer.Kill();
            throw new TimeoutException("The progress writer did not start.");
        }

        Thread.Sleep(random.Next(0, 40));
        if (writer.HasExited)
        {
            faults.Add($"kill {kill}: the progress writer stopped by itself (exit code {writer.ExitCode}) before it was killed.");
        }

        writer.Kill();
        writer.WaitForExit();
        return (started, finished);
    }

    /// <summary>Checks the folder after a kill (the progress at most <paramref name="roundsAhead"/> rounds past <paramref name="acknowledged"/>); returns the progress found.</summary>
    private int Check(string folder, byte[] defaults, int acknowledged, int kill, int roundsAhead = 1)
    {
        var settingsFile = Path.Combine(folder, "settings.json");
        var progress = 0;
        try
        {
            var stored = JsonSerializer.Deserialize(File.ReadAllBytes(settingsFile), SettingsJson.Default.DictionaryStringInt32) ?? [];
            progress = stored.GetValueOrDefault(ProgressWriter.ProgressKey);
            var check = stored.GetValueOrDefault(ProgressWriter.CheckKey);
            if (progress < acknowledged || progress - acknowledged > roundsAhead || (check != progress && check != progress - 1))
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

        foreach (var damaged in Directory.GetFiles(folder, "*.damaged*"))
        {
            faults.Add($"kill {kill}: {Path.GetFileName(damaged)} appeared: a file was found damaged.");
            File.Delete(damaged);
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
