namespace Jetpack.Desktop;

/// <summary>What the program's exit code tells a script or a test.</summary>
internal static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>The game failed while running (the error is logged and, with --report, reported).</summary>
    public const int GameError = 1;

    /// <summary>The command line could not be used; the usage was printed.</summary>
    public const int BadArguments = 2;

    /// <summary>No display or no OpenGL to open the window with.</summary>
    public const int NoDisplay = 3;
}
