using System.Runtime.CompilerServices;
using Jetpack.Desktop.CommandLine;
using Jetpack.Desktop.Hosting;
using Jetpack.Desktop.Platform;
using Jetpack.Game;
using Jetpack.Runtime.Text;

namespace Jetpack.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        // The game's assemblies add their component tables to the runtime's when first used, which
        // costs the JIT build a while; it happens on a worker thread while the command line is read.
        // A native build has added them before Main.
        if (RuntimeFeature.IsDynamicCodeCompiled)
        {
            _ = Task.Run(static () => RuntimeHelpers.RunModuleConstructor(typeof(GameSetup).Module.ModuleHandle));
        }

        var options = LaunchCommand.Parse(args, Console.Out, Console.Error, out var exitCode);
        if (options is null)
        {
            return exitCode;
        }

        if (!LaunchPlan.TryMake(options, out var plan, out var problem))
        {
            Console.Error.WriteLine(PrintableText.Line(problem));
            LaunchCommand.WriteUsage(Console.Error);
            return ExitCodes.BadArguments;
        }

        if (OutputPaths.FindProblem(options) is { } outputProblem)
        {
            Console.Error.WriteLine(PrintableText.Line(outputProblem));
            return ExitCodes.BadArguments;
        }

        if (!DataFolder.TryOpen(options.DataDirectory, out var data, out problem))
        {
            Console.Error.WriteLine(PrintableText.Line(problem));
            return ExitCodes.BadArguments;
        }

        IDisposable? display = null;
        if (!options.Headless && DisplayCheck.FindProblem(out display) is { } displayProblem)
        {
            Console.Error.WriteLine($"{GameWindow.Title} cannot open its window: {displayProblem}.");
            return ExitCodes.NoDisplay;
        }

        using (display)
        {
            return GameLauncher.Run(options, plan, data, display, Console.Out, Console.Error);
        }
    }
}
