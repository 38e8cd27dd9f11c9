using Jetpack.Game.Content;
using Jetpack.Game.Enemies;
using Jetpack.Game.Flow;
using Jetpack.Game.Player;
using Jetpack.Game.Weapons;
using Jetpack.Runtime.Hosting;

namespace Jetpack.Game.Tests.Weapons;

public class LevelOneWeaponsReplayTests
{
    /// <summary>
    /// The recorded run with the pistol: the box and the clip on the way are picked up, the pointer's
    /// fire kills the walkers in the field, and the run still reaches the exit unhurt.
    /// </summary>
    [Fact]
    public void TheReplayTakesThePistolKillsTheWalkersAndFinishes()
    {
        var content = ContentFolder.Locate();
        var replay = ScriptedInput.Parse(File.ReadAllText(content.PathOf("replays/level1-weapons.txt")));
        var host = new HeadlessHost(GameSetup.CreateScenes(), input: replay);
        GameSetup.Install(host.Runtime, content);
        host.Start(SceneNames.FirstLevelIndex);
        var record = host.Runtime.Shared.Get<PlayerProperties>();
        var walkers = host.Scene.Objects.Where(o => o.Get<Enemy>() is not null).ToList();
        var pistol = host.Scene.FindByName("Pistol")!.Get<Pistol>()!;
        Assert.Equal(2, walkers.Count);

        for (var frame = 0; frame < 2900 && !record.LevelCoplete; frame++)
        {
            host.Step();
        }

        Assert.True(record.LevelCoplete);
        Assert.Equal(5, record.heath);
        Assert.All(walkers, walker => Assert.False(walker.Exists));
        Assert.Equal(2, host.Audio.Lines.Count(l => l.Contains(" Death ", StringComparison.Ordinal)));
        Assert.Equal(15, pistol.allAmmo);
        Assert.InRange(pistol.currentAmmo, 0, 5);
    }

    /// <summary>The check scene: both boxes, side by side under the character, are picked up at once, and the blaster's bolts fell the nearer walker (five hits; it walks in and out of their reach).</summary>
    [Fact]
    public void TheWeaponRangeArmsTheCharacter()
    {
        var host = new HeadlessHost(GameSetup.CreateScenes());
        GameSetup.Install(host.Runtime, ContentFolder.Locate());
        host.Start(Scenes.WeaponRangeScene.Name);
        host.Step(30);
        var holder = host.Scene.FindByName("Gun")!.Get<WeaponSwitch>()!;
        Assert.True(holder.pistolUp && holder.blasterUp);

        host.Tap(Runtime.Input.Key.Digit3);
        for (var shot = 0; shot < 7; shot++)
        {
            host.Tap(Runtime.Input.Key.K);
            host.Step(70);
        }

        Assert.Single(host.Scene.Objects, o => o.Get<Enemy>() is not null && o.Exists);
    }
}
