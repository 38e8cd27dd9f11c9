using System.Globalization;
using Jetpack.Runtime;

namespace Jetpack.Desktop.Platform;

/// <summary>
/// Where the runtime's log lines go on the desktop: every line to the log file in the data folder
/// (started anew each run, so it holds the last run only), and warnings and errors to standard error
/// too (every line with --verbose). The file is buffered, so a chatty line such as a footstep costs no
/// disk write of its own; warnings and errors flush it, so the lines before a failure are on disk. A
/// log file that cannot be opened leaves standard error alone to carry the lines.
/// </summary>
internal sealed class LogSink : IDisposable
{
    private readonly StreamWriter? file;
    private readonly bool verbose;
    private readonly Lock gate = new();
    private readonly ThreadLocal<bool> fileOnly = new();
    private bool disposed;

    public LogSink(string? logFile, bool verbose)
    {
        this.verbose = verbose;
        Log.WeighedLineWritten += Write;
        if (logFile is null)
        {
            return;
        }

        try
        {
            file = new StreamWriter(logFile, append: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The log file {logFile} could not be opened ({e.Message}); log lines go to standard error only.");
        }
    }

    public RuntimeLog Log { get; } = new();

    /// <summary>
    /// While true, lines written on the thread that set it go to the log file only (the window or
    /// sound library's noise while it fails to start). Each thread has its own switch: the window and
    /// the sound device open on two threads at once, and the game being prepared on a third still
    /// shows its warnings.
    /// </summary>
    public bool FileOnly
    {
        get => fileOnly.Value;
        set => fileOnly.Value = value;
    }

    public void Dispose()
    {
        Log.WeighedLineWritten -= Write;
        lock (gate)
        {
            disposed = true;
            file?.Dispose();
            fileOnly.Dispose();
        }
    }

    private void Write(LogWeight weight, string line)
    {
        // Raylib's log callback can arrive from its audio thread, so the two writers are guarded.
        lock (gate)
        {
            // A line already on its way from another thread when the sink closed has nowhere to go.
            if (disposed)
            {
                return;
            }

            if (!FileOnly && (verbose || weight != LogWeight.Note))
            {
                Console.Error.WriteLine(line);
            }

            file?.WriteLine(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff ", CultureInfo.InvariantCulture) + line);
            if (weight != LogWeight.Note)
            {
                file?.Flush();
            }
        }
    }
}
