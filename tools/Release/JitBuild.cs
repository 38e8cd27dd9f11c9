namespace Jetpack.Tools.Release;

/// <summary>The game as `dotnet run -c Release` builds it: compiled at run time by the JIT, run by its own launcher.</summary>
public static class JitBuild
{
    public static string Build(Repository repository, TextWriter progress)
    {
        progress.WriteLine("building the JIT game (Release) ...");
        ChildRun.Start("dotnet", ["build", repository.DesktopProject, "-c", "Release", "-v", "quiet", "--nologo"], TimeSpan.FromMinutes(10))
            .Checked("dotnet build of the game");
        var program = Path.Combine(repository.Root, "src", "Desktop", "bin", "Release", "net10.0", "Jetpack.Desktop");
        return File.Exists(program) ? program : throw new ToolFailureException($"The build made no {program}.");
    }
}
