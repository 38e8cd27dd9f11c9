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
    private volatile int fileOnlyThread;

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
    /// While true, lines written on the thread that set it go to the log file only (the window
    /// library's noise while it fails to start); the game being prepared on another thread meanwhile
    /// still shows its warnings.
    /// </summary>
    public bool FileOnly
    {
        get => fileOnlyThread == Environment.CurrentManagedThreadId;
        set => fileOnlyThread = value ? Environment.CurrentManagedThreadId : 0;
    }

    public void Dispose()
    {
        Log.WeighedLineWritten -= Write;
        lock (gate)
        {
            file?.Dispose();
        }
    }

    private void Write(LogWeight weight, string line)
    {
        // Raylib's log callback can arrive from its audio thread, so the two writers are guarded.
        lock (gate)
        {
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
