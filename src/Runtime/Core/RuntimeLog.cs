namespace Jetpack.Runtime;

/// <summary>
/// The runtime's log: plain lines, each a note (what the game does), a warning (something is wrong
/// and the game goes on without it) or an error (something stopped). The host decides where they go.
/// </summary>
public sealed class RuntimeLog
{
    /// <summary>Receives every line, whatever its weight; tests keep them.</summary>
    public event Action<string>? LineWritten;

    /// <summary>Receives every line with its weight; the front end sends only warnings and errors to standard error.</summary>
    public event Action<LogWeight, string>? WeighedLineWritten;

    public void Write(string line) => Emit(LogWeight.Note, line);

    public void Warn(string line) => Emit(LogWeight.Warning, line);

    public void Error(string line) => Emit(LogWeight.Error, line);

    private void Emit(LogWeight weight, string line)
    {
        LineWritten?.Invoke(line);
        WeighedLineWritten?.Invoke(weight, line);
    }
}
