using Jetpack.Game.Content;
using Jetpack.Game.Mechanisms;
using Jetpack.Game.Player;
using Jetpack.Game.Scenes;
using Jetpack.Game.Weapons;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Hosting;

namespace Jetpack.Game.Tests.Mechanisms;

public class MechanismsLevelTests
{
    /// <summary>
    /// The recorded walk through the Mechanisms map: lever door, crate on the floor button, portal up
    /// to the ledge, the ferry over the pit, past the lasers to the one-time lever and the far wall,
    /// unhurt. It passes only if every template placed from the map works as wired there.
    /// </summary>
    [Fact]
    public void TheWalkThroughTheMechanismsLevelGetsToTheFarWallUnhurt()
    {
        var content = ContentFolder.Locate();
        var walk = ScriptedInput.Parse(File.ReadAllText(content.PathOf("replays/mechanisms.txt")));
        var host = new HeadlessHost(GameSetup.CreateScenes(), input: walk);
        GameSetup.Install(host.Runtime, content);
        host.Start(MechanismsScene.Name);
        var record = host.Runtime.Shared.Get<PlayerProperties>();
        var player = host.Scene.FindByTag(Tags.Player)!;

        var highest = 0f;
        for (var frame = 0; frame < 1800 && player.Position.X < 109f; frame++)
        {
            host.Step();
            highest = MathF.Max(highest, player.Position.Y);
        }

        Assert.True(player.Position.X >= 109f, $"the walk ended at {player.Position}");
        Assert.Equal(5, record.heath);
        Assert.True(highest >= 9.9f, "the portal lifted the player onto the ledge");
        Assert.True(host.Scene.FindByName("Lever")!.Get<ActiveButton>()!.boolA);
        Assert.Equal(Door2.OpenPosition, host.Scene.FindByName("OldGate")!.Position);
        Assert.Equal(10f, host.Scene.FindByName("Emitter")!.Get<LineDrawer>()!.Points[1].X);
        Assert.NotNull(LasarManager.Of(host.Runtime).instance);
        Assert.True(host.Runtime.DrawList.Items.Count(i => i.Kind == DrawKind.Line) > 4, "the guns' beams are drawn");
    }
}
