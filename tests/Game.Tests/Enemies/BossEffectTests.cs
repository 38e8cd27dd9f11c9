/*
 * Spawns the bosses' explosions and remains and the dragon's fall by resource name, then steps
 * time to check their art, fading, falling and removal. No boss is present, so what happens comes
 * from the spawned object itself. Loads of the ending are read from the arena's EndingLoads
 * counter.
 */
using System.Numerics;
using Jetpack.Game.Enemies;
using Jetpack.Game.Templates;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Game.Tests.Enemies;

public class BossEffectTests
{
    [Theory]
    [InlineData("Explosion5", "explosion_ice", "burst")]
    [InlineData("Explosion6", "explosion_magic", "burst")]
    [InlineData("Explosion7", "explosion_slime", "burst")]
    [InlineData("DeadICEBOSS", "ice_boss", "dead")]
    [InlineData("DeadOneBOSS", "eye_boss", "dead")]
    [InlineData("SlizBossDeadEffect", "slime_boss", "dead")]
    public void EachBossEffectShowsTheArtItsNameMeans(string resource, string sheet, string animation)
    {
        var arena = BossArena.Start((_, _) => { });
        var effect = arena.SpawnResource(resource, new Vector2(0f, 3f));
        arena.Step();

        Assert.Equal(arena.Assets.Frame(sheet, animation).Texture, effect.Get<Sprite>()!.Frame.Texture);
    }

    [Theory]
    [InlineData("DeadICEBOSS", 5f)]
    [InlineData("SlizBossDeadEffect", 1f)]
    public void RemainsStayInFullColourUntilHalfASecondBeforeTheBossRemovesThemThenFadeOut(string resource, float lifetime)
    {
        var arena = BossArena.Start((_, _) => { });
        var remains = arena.SpawnResource(resource, new Vector2(0f, 0f));
        // For a lifetime of 5 this stops at 4.4 s, just before the fade starts at 4.5; the next
        // wait ends at 4.95, with the tint nearly transparent.
        arena.StepSeconds(lifetime - 0.6f);
        Assert.Equal(Color.White, remains.Get<Sprite>()!.Tint);

        arena.StepSeconds(0.55f);
        Assert.True(remains.Get<Sprite>()!.Tint.A < 40, "The remains should have faded out by their removal.");
    }

    [Fact]
    public void TheOneEyedBossRemainsFallToTheFloorWhenItDiesOnTheCeiling()
    {
        var arena = BossArena.Start((_, _) => { });
        var remains = arena.SpawnResource("DeadOneBOSS", new Vector2(0f, 4f));
        arena.StepSeconds(2f);

        // The ground's top is at y = 0, so the remains have come down four units and rest there.
        Assert.InRange(remains.Position.Y, -0.05f, 0.1f);
    }

    [Fact]
    public void TheDragonsFallLivesFiveSecondsAndLoadsTheEndingOnceAtThree()
    {
        var arena = BossArena.Start((_, _) => { });
        var fall = arena.SpawnResource("heatDragon", new Vector2(0f, 6f));
        Assert.NotNull(fall.Get<DragonBoss>());

        // The two waits bracket the three-second mark, at 2.9 and 3.1 s.
        arena.StepSeconds(2.9f);
        Assert.Equal(0, arena.EndingLoads);
        arena.StepSeconds(0.2f);
        Assert.Equal(1, arena.EndingLoads);
    }

    [Fact]
    public void TheDragonsFallRemovesItselfAfterFiveSecondsWhenNothingLoadsAScene()
    {
        var arena = BossArena.Start((_, _) => { });
        var fall = arena.SpawnResource("heatDragon", new Vector2(0f, 6f));
        // Without this the ending would load at three seconds, and the object could not be watched
        // up to its own removal at five.
        arena.Scene.Remove(fall.Get<DragonBoss>()!);
        arena.StepSeconds(4.9f);
        Assert.True(fall.Exists);
        arena.StepSeconds(0.2f);
        Assert.False(fall.Exists);
        Assert.Equal(0, arena.EndingLoads);
    }

    [Fact]
    public void ADragonBossRemovedBeforeItsThreeSecondsLoadsNothing()
    {
        var arena = BossArena.Start((_, scene) => scene.Add(new SceneObject("End")).Add(new DragonBoss()));
        arena.StepSeconds(1f);
        arena.Scene.Remove(arena.Scene.FindByName("End")!);
        // Brings the total to 4 s, past the moment the load was due, so a load still pending after
        // the removal would show in the counter.
        arena.StepSeconds(3f);

        Assert.Equal(0, arena.EndingLoads);
    }
}
