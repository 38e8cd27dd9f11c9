namespace Jetpack.Runtime;

/// <summary>How much a log line matters: notes are for the log file, warnings and errors for the user too.</summary>
public enum LogWeight
{
    Note,
    Warning,
    Error,
}
