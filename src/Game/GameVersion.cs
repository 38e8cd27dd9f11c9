using System.Reflection;

namespace Jetpack.Game;

/// <summary>The game's version as the build stamped it (one value for every program of the repository).</summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
