using System.Globalization;
using Jetpack.Runtime;

namespace Jetpack.Desktop.Platform;

/// <summary>
/// Where the runtime's log lines go on the desktop: standard error, and the log file in the data
/// folder (started anew each run, so it holds the last run only). A log file that cannot be opened
/// leaves standard error alone to carry the lines.
/// </summary>
internal sealed class LogSink : IDisposable
{
    private readonly StreamWriter? file;
    private readonly Lock gate = new();

    public LogSink(string logFile)
    {
        Log.LineWritten += Write;
        try
        {
            file = new StreamWriter(logFile, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"The log file {logFile} could not be opened ({e.Message}); log lines go to standard error only.");
        }
    }

    public RuntimeLog Log { get; } = new();

    /// <summary>While true, lines go to the log file only (the window library's noise while it fails to start).</summary>
    public bool FileOnly { get; set; }

    public void Dispose()
    {
        Log.LineWritten -= Write;
        file?.Dispose();
    }

    private void Write(string line)
    {
        // Raylib's log callback can arrive from its audio thread, so the two writers are guarded.
        lock (gate)
        {
            if (!FileOnly)
            {
                Console.Error.WriteLine(line);
            }

            file?.WriteLine(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff ", CultureInfo.InvariantCulture) + line);
        }
    }
}
