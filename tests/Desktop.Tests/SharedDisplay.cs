namespace Jetpack.Desktop.Tests;

/// <summary>
/// The tests that open a window on the one shared X display run one at a time, so a test never fails
/// for another one's load on it; every other test (headless runs, or a test's own X server) runs
/// beside them.
/// </summary>
[CollectionDefinition(Name)]
public sealed class SharedDisplay
{
    public const string Name = "Shared display";
}
