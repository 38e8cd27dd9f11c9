/*
 * Turns the argument array into a LaunchOptions record, or writes text and hands back null with an
 * exit code. Static option fields are gathered once into a single root command, and both Parse and
 * WriteUsage work from that command. Parse goes through fixed stages: syntax and value errors
 * first, then a built-in action such as help, then the record, and last the combinations that
 * FindConflict refuses. Nothing here opens a file or checks a path; OutputPaths tests the output
 * paths separately.
 */
using System.CommandLine;
using Jetpack.Runtime.Text;

namespace Jetpack.Desktop.CommandLine;

/// <summary>The program's command line: its options, their parsing and the usage text.</summary>
internal static class LaunchCommand
{
    private static readonly Option<string?> SceneOption = new("--scene") { Description = "Start in this scene: build index or name (default: build index 0).", HelpName = "index|name" };
    /// <summary>
    /// ParseFrames runs when the option has a value to convert; without --frames the value stays
    /// null, which LaunchOptions takes as no limit.
    /// </summary>
    private static readonly Option<int?> FramesOption = new("--frames") { Description = "Stop after N frames.", HelpName = "N", CustomParser = ParseFrames };
    private static readonly Option<string?> ScreenshotOption = new("--screenshot") { Description = "Write a PNG of the last frame before stopping.", HelpName = "PATH" };
    private static readonly Option<bool> HeadlessOption = new("--headless") { Description = "Run the frames without a window, 1/60 s each." };
    private static readonly Option<string?> InputOption = new("--input") { Description = "Scripted input instead of the devices.", HelpName = "FILE" };
    private static readonly Option<bool> ReportOption = new("--report") { Description = "On exit print one JSON line with the scene, the frame count and the game's state." };
    private static readonly Option<string?> DataDirOption = new("--data-dir") { Description = "Folder for settings, log and screenshots.", HelpName = "DIR" };
    private static readonly Option<string?> ContentOption = new("--content") { Description = "The game's content folder (default: content/ above the program or the current folder).", HelpName = "DIR" };
    /// <summary>
    /// The type is written out because a target-typed new cannot have a call chained after it.
    /// AcceptOnlyFromAmong turns other values into parse errors, so Advertising ends up null or one
    /// of these three words.
    /// </summary>
    private static readonly Option<string?> AdsOption = new Option<string?>("--ads") { Description = "How the advertising stand-in answers (default: desktop.json's \"Advertising\").", HelpName = "on|off|never-ready" }.AcceptOnlyFromAmong("on", "off", "never-ready");
    private static readonly Option<bool> MuteOption = new("--mute") { Description = "Play no sound." };
    private static readonly Option<bool> BenchOption = new("--bench") { Description = "Print frame-time figures (median, 99th percentile, worst) at exit." };
    private static readonly Option<bool> FullscreenOption = new("--fullscreen") { Description = "Start in borderless fullscreen at the desktop's resolution." };
    private static readonly Option<string?> RecordOption = new("--record") { Description = "Write what the player pressed, frame by frame, as a script for --input.", HelpName = "FILE" };
    private static readonly Option<string?> OverviewOption = new("--overview") { Description = "Write a PNG of the whole level before stopping.", HelpName = "PATH" };
    private static readonly Option<bool> NoVsyncOption = new("--no-vsync") { Description = "Do not wait for the display's refresh (for benchmarks)." };
    private static readonly Option<string?> MapOption = new("--map") { Description = "Play this Tiled map as a level with the game's templates; F5 reads it again (progress is not stored).", HelpName = "FILE.tmj" };
    private static readonly Option<string?> DrawCallsOption = new("--draw-calls") { Description = "Write every frame's drawing calls to FILE, for the benchmark's bare program to draw again.", HelpName = "FILE" };
    private static readonly Option<bool> VerboseOption = new("--verbose") { Description = "Every log line to standard error, not only warnings and errors." };

    /// <summary>
    /// Static fields are initialised in the order they are written, and BuildCommand reads the
    /// option fields, so this one has to stay below them. An option declared further down would
    /// still be null when it is added to the command.
    /// </summary>
    private static readonly RootCommand Command = BuildCommand();

    /// <summary>
    /// Reads the arguments. Returns the options, or null with <paramref name="exitCode"/> set when the
    /// run ends here: 0 after --help or --version, <see cref="ExitCodes.BadArguments"/> after an error
    /// (the error and the usage are written to <paramref name="error"/>).
    /// </summary>
    public static LaunchOptions? Parse(string[] args, TextWriter output, TextWriter error, out int exitCode)
    {
        var result = Command.Parse(args);
        // Errors are dealt with before the action and the values, because the library can also
        // supply an action for a failed parse, and reading a value that did not convert throws.
        if (result.Errors.Count > 0)
        {
            foreach (var parseError in result.Errors)
            {
                error.WriteLine(PrintableText.Line(parseError.Message));
            }

            WriteUsage(error);
            exitCode = ExitCodes.BadArguments;
            return null;
        }

        // BuildCommand gives the root command no action of its own, so once errors are ruled out
        // an action here comes from a built-in option such as --help or --version. Setting an
        // action on the root command would make ordinary launches end here too.
        if (result.Action is not null)
        {
            exitCode = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return null;
        }

        // Options left out read as null, or false for the switches. Defaults such as build index 0
        // are therefore not filled in here but left to whoever reads the record.
        var options = new LaunchOptions
        {
            Scene = result.GetValue(SceneOption),
            Frames = result.GetValue(FramesOption),
            ScreenshotPath = result.GetValue(ScreenshotOption),
            Headless = result.GetValue(HeadlessOption),
            InputScript = result.GetValue(InputOption),
            Report = result.GetValue(ReportOption),
            DataDirectory = result.GetValue(DataDirOption),
            ContentDirectory = result.GetValue(ContentOption),
            Mute = result.GetValue(MuteOption),
            Advertising = result.GetValue(AdsOption),
            Bench = result.GetValue(BenchOption),
            Fullscreen = result.GetValue(FullscreenOption),
            NoVsync = result.GetValue(NoVsyncOption),
            RecordPath = result.GetValue(RecordOption),
            OverviewPath = result.GetValue(OverviewOption),
            MapFile = result.GetValue(MapOption),
            Verbose = result.GetValue(VerboseOption),
            DrawCallsPath = result.GetValue(DrawCallsOption),
        };
        // The parser judges each option alone; rules that span several options need the finished
        // record.
        var problem = FindConflict(options);
        if (problem is not null)
        {
            error.WriteLine(PrintableText.Line(problem));
            WriteUsage(error);
            exitCode = ExitCodes.BadArguments;
            return null;
        }

        exitCode = ExitCodes.Ok;
        return options;
    }

    /// <summary>
    /// Parsing --help and invoking it makes the library build the text from the option
    /// descriptions, so usage shown after an error matches what the user gets from --help.
    /// </summary>
    public static void WriteUsage(TextWriter writer) => Command.Parse("--help").Invoke(new InvocationConfiguration { Output = writer });

    /// <summary>
    /// Arms are tried from the top and only the first match is reported: --headless --screenshot
    /// a.png --fullscreen complains about --screenshot alone. A null Frames does not match "&lt;=
    /// 0", so a run without --frames passes, while --frames 0 is caught here because ParseFrames
    /// accepts it.
    /// </summary>
    private static string? FindConflict(LaunchOptions options) => options switch
    {
        { Frames: <= 0 } => "--frames needs a positive number of frames.",
        { Headless: true, ScreenshotPath: not null } => "--screenshot needs a window; it cannot be used with --headless.",
        { Headless: true, RecordPath: not null } => "--record needs a window; it cannot be used with --headless.",
        { Headless: true, OverviewPath: not null } => "--overview needs a window; it cannot be used with --headless.",
        { InputScript: not null, RecordPath: not null } => "--record writes what the player presses; it cannot be used with --input.",
        { Headless: true, DrawCallsPath: not null } => "--draw-calls needs a window; it cannot be used with --headless.",
        { Headless: true, Fullscreen: true } => "--fullscreen needs a window; it cannot be used with --headless.",
        { MapFile: not null, Scene: not null } => "--map plays its map as the first scene; it cannot be used with --scene.",
        _ => null,
    };

    /// <summary>The frame count in the user's words: the parser's own message names a .NET type.</summary>
    private static int? ParseFrames(System.CommandLine.Parsing.ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        // NumberStyles.None allows digits only, so "60" gives 60, while "-5", "+5", "1,000" and "
        // 5" fail, as does 3000000000, which is too large for an int.
        if (int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var frames))
        {
            return frames;
        }

        // The recorded error is what stops the launch: Parse finds it in result.Errors and returns
        // before reading Frames. Returning null without it would look like a run with no frame
        // limit.
        result.AddError($"--frames needs a whole number of frames, not '{text}'.");
        return null;
    }

    private static RootCommand BuildCommand()
    {
        var command = new RootCommand("Jetpack Crystals, a side-view pixel-art platformer.");
        // A new option needs its field above Command, an entry in this list so that the parser
        // recognises it, and a line in Parse that copies its value into LaunchOptions.
        Option[] options =
        [
            SceneOption, FramesOption, ScreenshotOption, HeadlessOption, InputOption, ReportOption,
            DataDirOption, ContentOption, MuteOption, BenchOption, FullscreenOption, NoVsyncOption,
            RecordOption, OverviewOption, VerboseOption, AdsOption, MapOption, DrawCallsOption,
        ];
        foreach (var option in options)
        {
            command.Options.Add(option);
        }

        return command;
    }
}
