/*
 * Plays the game headless with a scripted input source, records what that source pressed and saves
 * it as a replay text file. Main either plays one named scene with a Pilot or hands over to
 * MakeCampaign, which plays from the main menu to the ending. Both wrap the input source in an
 * InputRecorder, give the recorder to a GameRuntime, and then give the runtime back to the source
 * before the first frame. The exit code is 0 when the replay was written, 1 when the run failed
 * and 2 for wrong arguments.
 */
using System.Numerics;
using Jetpack.Game;
using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Game.Player;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Storage;

namespace Jetpack.Tools.ReplayMaker;

/// <summary>
/// Makes a level's replay by letting the pilot play it headless, then writes what it pressed:
///     dotnet run --project tools/ReplayMaker -- Level2 content/levels/level2.tmj content/replays/level2.txt
/// (the scene, its map, then the replay file). It prints how the run ended; a run that does not reach the
/// exit writes nothing.
/// </summary>
internal static class Program
{
    /// <summary>Ten minutes of play at 60 frames a second.</summary>
    private const int MostFrames = 36_000;

    /// <summary>Frames run after the level is complete, so the replay shows the exit.</summary>
    private const int FramesAfterTheEnd = 60;

    private static int Main(string[] args)
    {
        // The pattern needs exactly two arguments, so "campaign" alone falls through to the usage
        // message, and with three arguments it is taken as a scene name.
        if (args is ["campaign", var campaignFile])
        {
            return MakeCampaign(campaignFile);
        }

        if (args.Length != 3)
        {
            Console.Error.WriteLine("usage: ReplayMaker SCENE MAP REPLAY-FILE, or ReplayMaker campaign REPLAY-FILE");
            return 2;
        }

        var content = ContentFolder.Locate();
        var scenes = GameSetup.CreateScenes();
        var grid = LevelGrid.Load(args[1]);
        var pilot = new Pilot(grid);
        var recorder = new InputRecorder(pilot);
        var runtime = new GameRuntime(scenes, StoredSettings.InMemory(), recorder, new RuntimeLog());
        // Pilot and runtime refer to each other: the runtime is built around the recorder that
        // wraps the pilot, so the pilot can get its runtime only afterwards.
        pilot.Runtime = runtime;
        GameSetup.Install(runtime, content);
        runtime.Start(args[0]);
        // Fetched once and read after each frame, so the loop relies on the game updating this
        // object rather than replacing it.
        var record = runtime.Shared.Get<PlayerProperties>();
        var frame = 0;
        var lastSeen = Vector3.Zero;
        for (; frame < MostFrames && !record.LevelCoplete && !record.GameOver && runtime.Scene.Name != SceneNames.Ending; frame++)
        {
            // Health and position are read before the frame runs, so a drop can be detected
            // afterwards and reported where the player stood; lastSeen keeps its old value when no
            // player is found.
            var health = record.heath;
            lastSeen = runtime.Scene.FindByTag(Tags.Player)?.Position ?? lastSeen;
            runtime.RunFrame(HeadlessHost.DefaultFrameTime);
            if (record.heath < health)
            {
                Console.WriteLine($"frame {frame}: hurt near {lastSeen}, health {record.heath}");
            }
        }

        var player = runtime.Scene.FindByTag(Tags.Player);
        // Worked out again because the loop also stops on game over or at the frame limit.
        var finished = record.LevelCoplete || runtime.Scene.Name == SceneNames.Ending;
        var enemies = runtime.Scene.Objects.Count(o => o.Tag == Tags.Vrag && o.IsLiveInScene);
        var pistol = runtime.Scene.FindComponent<Jetpack.Game.Weapons.Pistol>();
        Console.WriteLine($"frame {frame}: complete {finished}, scene {runtime.Scene.Name}, game over {record.GameOver}, health {record.heath}, at {player?.Position}, enemies left {enemies}, ammo {pistol?.currentAmmo}/{pistol?.allAmmo}");
        // Returning before the write leaves any earlier replay file untouched.
        if (!finished)
        {
            return 1;
        }

        // These frames pass through the same recorder, so they must run before Script is read;
        // frame is not advanced, and the header keeps the completion frame.
        for (var i = 0; i < FramesAfterTheEnd; i++)
        {
            runtime.RunFrame(HeadlessHost.DefaultFrameTime);
        }

        File.WriteAllText(args[2], $"# {args[0]}, played by the replay maker: complete at frame {frame}.\n" + recorder.Script);
        return 0;
    }

    /// <summary>From the title through the menus and every level to the ending, as one replay.</summary>
    private static int MakeCampaign(string replayFile)
    {
        var content = ContentFolder.Locate();
        var campaign = new CampaignInput(content);
        var recorder = new InputRecorder(campaign);
        var runtime = new GameRuntime(GameSetup.CreateScenes(), StoredSettings.InMemory(), recorder, new RuntimeLog());
        campaign.Runtime = runtime;
        GameSetup.Install(runtime, content);
        runtime.Start(SceneNames.MainMenu);
        var record = runtime.Shared.Get<PlayerProperties>();
        var frame = 0;
        var scene = "";
        // Allows 36,000 * 4 = 144,000 frames, or 40 minutes at 60 a second. LevelCoplete is not
        // tested, because play must go on past each finished level.
        for (; frame < MostFrames * 4 && runtime.Scene.Name != SceneNames.Ending && !record.GameOver; frame++)
        {
            runtime.RunFrame(HeadlessHost.DefaultFrameTime);
            if (runtime.Scene.Name != scene)
            {
                scene = runtime.Scene.Name;
                Console.WriteLine($"frame {frame}: {scene}");
            }
        }

        var progress = runtime.Settings.ReadNumber(LevelController.ProgressKey);
        Console.WriteLine($"frame {frame}: scene {runtime.Scene.Name}, progress {progress}, game over {record.GameOver}, at {runtime.Scene.FindByTag(Tags.Player)?.Position}");
        if (runtime.Scene.Name != SceneNames.Ending)
        {
            return 1;
        }

        for (var i = 0; i < FramesAfterTheEnd; i++)
        {
            runtime.RunFrame(HeadlessHost.DefaultFrameTime);
        }

        File.WriteAllText(replayFile, $"# From the title through every level to the ending, played by the replay maker: the ending at frame {frame}.\n" + recorder.Script);
        return 0;
    }
}
