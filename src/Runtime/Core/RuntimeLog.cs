namespace Jetpack.Runtime;

/// <summary>The runtime's log: plain lines. The host decides where they go.</summary>
public sealed class RuntimeLog
{
    /// <summary>Receives every line; the front end writes to standard error and a file, tests keep them.</summary>
    public event Action<string>? LineWritten;

    public void Write(string line) => LineWritten?.Invoke(line);
}
