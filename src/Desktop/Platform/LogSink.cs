using System.Globalization;
using Jetpack.Runtime;
using Jetpack.Runtime.Storage;
using Jetpack.Runtime.Text;

namespace Jetpack.Desktop.Platform;

/// <summary>
/// Where the runtime's log lines go on the desktop: every line to the log file in the data folder
/// (started anew each run, so it holds the last run only), and warnings and errors to standard error
/// too (every line with --verbose). The file is buffered, so a chatty line such as a footstep costs no
/// disk write of its own; warnings and errors flush it, so the lines before a failure are on disk. A
/// log file that cannot be opened, or that cannot be written any more (a full disk), leaves standard
/// error alone to carry the lines: the log never stops the game. The file is made anew, never
/// through a link left in its place. Control characters in a line are escaped before it goes out.
/// </summary>
internal sealed class LogSink : IDisposable
{
    private readonly bool verbose;
    private readonly TextWriter error;
    private readonly Lock gate = new();
    private readonly ThreadLocal<bool> fileOnly = new();
    private readonly string? logFile;
    private StreamWriter? file;
    private bool disposed;

    public LogSink(string? logFile, bool verbose)
        : this(logFile, verbose, Console.Error)
    {
    }

    /// <summary>As the other constructor, with standard error's part played by <paramref name="error"/> and the file opened by <paramref name="open"/> (tests).</summary>
    internal LogSink(string? logFile, bool verbose, TextWriter error, Func<string, Stream>? open = null)
    {
        this.verbose = verbose;
        this.error = error;
        this.logFile = logFile;
        Log.WeighedLineWritten += Write;
        if (logFile is null)
        {
            return;
        }

        try
        {
            file = new StreamWriter((open ?? NewFile.Create)(logFile));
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
            CloseFile();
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

            var shown = PrintableText.Line(line);
            if (!FileOnly && (verbose || weight != LogWeight.Note))
            {
                error.WriteLine(shown);
            }

            WriteToFile(weight, shown);
        }
    }

    private void WriteToFile(LogWeight weight, string line)
    {
        if (file is null)
        {
            return;
        }

        try
        {
            file.WriteLine(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff ", CultureInfo.InvariantCulture) + line);
            if (weight != LogWeight.Note)
            {
                file.Flush();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Said here and not through the log: a line about the log would come straight back to it.
            CloseFile();
            error.WriteLine(PrintableText.Line($"The log file {logFile} cannot be written ({e.Message}); from here on log lines go to standard error only."));
        }
    }

    /// <summary>Closes the file; what its buffer still holds is lost when the disk takes nothing more.</summary>
    private void CloseFile()
    {
        var closing = file;
        file = null;
        try
        {
            closing?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The handle is closed whether or not the last bytes could be written.
        }
    }
}
