namespace Jetpack.Desktop.CommandLine;

/// <summary>
/// The files a run writes at its end (--record, --screenshot, --overview, --draw-calls), checked before the first
/// frame: a path that cannot be written is said at once, not after the whole run has been played.
/// </summary>
internal static class OutputPaths
{
    /// <summary>The first output path that cannot be written, as one line naming its option; null when all can.</summary>
    public static string? FindProblem(LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        (string Option, string? Path)[] outputs =
        [
            ("--record", options.RecordPath),
            ("--screenshot", options.ScreenshotPath),
            ("--overview", options.OverviewPath),
            ("--draw-calls", options.DrawCallsPath),
        ];
        foreach (var (option, path) in outputs)
        {
            if (path is { Length: 0 })
            {
                return $"{option}: the path is empty.";
            }

            if (path is not null && ProblemWith(path) is { } problem)
            {
                return $"{option} {path}: {problem}";
            }
        }

        return null;
    }

    /// <summary>
    /// Why <paramref name="path"/> cannot take a file: not a path, a folder, or a place the program
    /// may not write. The folder is made as the write would make it; a file that is there
    /// is left as it is, and one made to try is removed again.
    /// </summary>
    private static string? ProblemWith(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (Directory.Exists(full))
            {
                return "that is a folder, not a file.";
            }

            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            var existed = File.Exists(full);
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite))
            {
            }

            if (!existed)
            {
                File.Delete(full);
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"the file cannot be written ({e.Message.TrimEnd('.')}).";
        }
    }
}
