namespace Jetpack.Tools.Release;

/// <summary>A step of the release that could not be done; its message says which and why, and the tool exits 1.</summary>
public sealed class ToolFailureException(string message) : Exception(message);
