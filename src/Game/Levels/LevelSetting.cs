namespace Jetpack.Game.Levels;

/// <summary>The look of a level's world, from the map property "setting".</summary>
public enum LevelSetting
{
    /// <summary>A green meadow in daylight.</summary>
    Grass,

    /// <summary>The woods at sunset.</summary>
    Dusk,

    /// <summary>A glacier under a pale winter sun.</summary>
    Glacier,

    /// <summary>Caves of ice, dark, with a ceiling.</summary>
    Ice,

    /// <summary>The volcano under a red sky.</summary>
    Volcano,

    /// <summary>The volcano's ash-grey summit at night.</summary>
    Summit,
}
