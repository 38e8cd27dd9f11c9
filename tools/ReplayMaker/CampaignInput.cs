using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Game.Player;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Input;

namespace Jetpack.Tools.ReplayMaker;

/// <summary>
/// Plays the whole game from the title: the recorded way through the menus to level 1, level 1's own
/// recorded run, then each further level by the pilot, from the state the last one left (the fuel,
/// for one, goes with the player),
/// and on each level-complete panel its first button (NEXT LEVEL, with the Confirm key) once the
/// panel has had time to show.
/// </summary>
internal sealed class CampaignInput(ContentFolder content) : IInputSource
{
    /// <summary>Frames between the level's end and the press on NEXT LEVEL: the panel pops in first.</summary>
    private const int PanelFrames = 90;

    private readonly ScriptedInput menus = ScriptedInput.Parse(File.ReadAllText(content.PathOf("replays/menu-to-level1.txt")));
    private readonly ScriptedInput levelOne = ScriptedInput.Parse(File.ReadAllText(content.PathOf("replays/level1.txt")));
    private IInputSource? player;
    private long levelStart;
    private string? levelScene;
    private long completeSince = -1;

    public GameRuntime? Runtime { get; set; }

    public void Fill(InputState state, long frame)
    {
        var scene = Runtime!.ActiveScene!;
        if (scene.BuildIndex is < SceneNames.FirstLevelIndex or > SceneNames.LastLevelIndex)
        {
            menus.Fill(state, frame);
            return;
        }

        if (scene.Name != levelScene)
        {
            levelScene = scene.Name;
            levelStart = frame;
            completeSince = -1;
            var number = scene.BuildIndex - SceneNames.FirstLevelIndex + 1;
            player = number == 1 ? levelOne : new Pilot(LevelGrid.Load(content.PathOf($"levels/level{number}.tmj"))) { Runtime = Runtime };
        }

        // The recorded run counts its frames from the level's start; the pilot needs no count.
        player!.Fill(state, player == levelOne ? frame - levelStart : frame);
        PressNextOnThePanel(state, frame);
    }

    private void PressNextOnThePanel(InputState state, long frame)
    {
        if (!Runtime!.Shared.Get<PlayerProperties>().LevelCoplete)
        {
            return;
        }

        if (completeSince < 0)
        {
            completeSince = frame;
        }

        // The first key after a mouse press only shows the focus ring, so the key goes twice.
        state.SetHeld(Key.Enter, frame == completeSince + PanelFrames || frame == completeSince + PanelFrames + 10);
    }
}
