namespace Jetpack.Game.Flow;

/// <summary>The scene order the game computes with: menus 0 and 1, levels 1 to 6 at 2 to 7, the ending at 8.</summary>
public static class SceneNames
{
    public const string MainMenu = "MainMenu";
    public const string LevelSelect = "menuLevel";
    public const string Ending = "Ending";
    public const int FirstLevelIndex = 2;
    public const int LastLevelIndex = 7;
    public const int EndingIndex = 8;

    /// <summary>Scene name of level 1..6.</summary>
    public static string Level(int number) => $"Level{number}";
}
