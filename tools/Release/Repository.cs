using System.Reflection;

namespace Jetpack.Tools.Release;

/// <summary>The checkout the release is made from: its root, the game's version and the folders the tool writes.</summary>
public sealed class Repository
{
    private Repository(string root) => Root = root;

    public string Root { get; }

    /// <summary>The version every program of the checkout is stamped with (Directory.Build.props), this tool included.</summary>
    public static string Version { get; } =
        typeof(Repository).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    public string Content => Path.Combine(Root, "content");

    public string DesktopProject => Path.Combine(Root, "src", "Desktop", "Desktop.csproj");

    public string PackageTemplates => Path.Combine(Root, "tools", "Release", "Package");

    /// <summary>Where the archives go.</summary>
    public string Output => Path.Combine(Root, "artifacts", "release");

    /// <summary>The tool's own build folders and staging, beside the archives and never packed.</summary>
    public string Scratch => Path.Combine(Output, "work");

    /// <summary>The one folder every archive unpacks into.</summary>
    public static string PackageName => $"jetpack-crystals-{Version}";

    public static Repository Find()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, "Jetpack.slnx")))
                {
                    return new Repository(folder.FullName);
                }
            }
        }

        throw new ToolFailureException("The repository (Jetpack.slnx) was not found above the current folder or the tool.");
    }

    public string ArchivePath(Target target) => Path.Combine(Output, $"{PackageName}-{target.Runtime}{target.ArchiveExtension}");
}
