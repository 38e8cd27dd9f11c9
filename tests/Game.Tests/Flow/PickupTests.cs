/*
 * Checks what happens when crystals and fuel canisters are touched: the counter, the HUD label,
 * the sound and the removal of the object. Each test places templates through the furnish callback
 * of GameWorld.Start, which runs while the scene is built, so the captured objects are set once
 * Start returns. The player then walks over them with D held, or starts on top of them. Results
 * are read from the player's components, the labels and the audio log.
 */
using System.Numerics;
using Jetpack.Game.Flow;
using Jetpack.Game.Player;
using Jetpack.Game.Templates;
using Jetpack.Runtime;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Tests.Flow;

public class PickupTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void EachCrystalTouchedCountsOnceAndDisappears(int crystals)
    {
        var placed = new List<SceneObject>();
        var world = GameWorld.Start(furnish: (w, scene) =>
        {
            for (var i = 0; i < crystals; i++)
            {
                // Crystals stand two units apart from x = 2; three of them are at 2, 4 and 6.
                placed.Add(GameWorld.Place(scene, PickupTemplates.BuildCrystal(w.Assets), new Vector2(2f + (2f * i), 0f)));
            }
        }).Settle();

        world.Host.Hold(Key.D);
        // The walk ends two units beyond the last crystal, past x = 8 for three, so each one has
        // been crossed before the counts are read.
        world.StepUntil(() => world.Player.Position.X > (2f * crystals) + 2f);

        Assert.Equal(crystals, world.Player.Get<money>()!.Cristall);
        Assert.Equal(crystals.ToString(System.Globalization.CultureInfo.InvariantCulture), world.Label("Crystals"));
        Assert.Equal(crystals, world.Host.Audio.Lines.Count(l => l == "play TakeCristall on Player at 0.1"));
        Assert.All(placed, crystal => Assert.False(crystal.Exists));
        // Looks at the draw list too, since a removed crystal must also leave no sprite behind.
        Assert.DoesNotContain(world.Host.Runtime.DrawList.Items, i => i.Space == Runtime.Drawing.DrawSpace.World && i.Order == PickupTemplates.DrawOrder);
    }

    [Fact]
    public void SomethingElseTouchingACrystalChangesNothing()
    {
        SceneObject crystal = null!;
        // The player starts at x = -30, far from the crystal, so only the box can touch it.
        var world = GameWorld.Start(new Vector2(-30f, 0f), (w, scene) =>
        {
            crystal = GameWorld.Place(scene, PickupTemplates.BuildCrystal(w.Assets), new Vector2(2f, 0f));
            var box = GameWorld.AddArea(scene, Tags.Box1, new Vector2(-2f, 0.5f), new Vector2(1f, 1f));
            // At 4 units a second the box covers about 8 units in the 120 frames, from x = -2 to
            // about 6, which takes it right through the crystal at 2.
            box.Get<RigidBody>()!.Velocity = new Vector2(4f, 0f);
        });

        world.Step(120);

        // Without this check the test would also pass if the box had never reached the crystal.
        // AddArea names the object after its tag, so the tag finds it.
        Assert.True(world.Scene.FindByName(Tags.Box1)!.Position.X > 4f, "the box went through the crystal");
        Assert.True(crystal.Exists);
        Assert.Equal(0, world.Player.Get<money>()!.Cristall);
        Assert.Equal("0", world.Label("Crystals"));
        Assert.DoesNotContain(world.Host.Audio.Lines, l => l.Contains("TakeCristall", StringComparison.Ordinal));
    }

    [Fact]
    public void AFuelCanisterAddsTenUnitsWithOneSoundAndDisappears()
    {
        SceneObject canister = null!;
        var world = GameWorld.Start(furnish: (w, scene) =>
            canister = GameWorld.Place(scene, PickupTemplates.BuildFuelCanister(w.Assets), new Vector2(2f, 0f))).Settle();
        // The jet pack starts with 10 units, so one canister must bring it to 20.
        Assert.Equal(10f, JetPackValue.Of(world.Runtime).currentJackValue);

        world.Host.Hold(Key.D);
        world.StepUntil(() => world.Player.Position.X > 4f);
        // One more frame lets the label catch up with the value before it is read.
        world.Step();

        Assert.Equal(20f, JetPackValue.Of(world.Runtime).currentJackValue);
        Assert.Equal("20", world.Label("Fuel"));
        Assert.Single(world.Host.Audio.Lines, l => l.StartsWith("play TakeJetPack on Player", StringComparison.Ordinal));
        Assert.False(canister.Exists);
    }

    /// <summary>
    /// A crystal and a canister on the spawn point are taken in the level's first frame, however long
    /// that frame is: 0.1 s (a slow scene build in the window) runs five physics steps, and the
    /// counters have their first frame before the first of them.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    public void PickUpsOnTheSpawnPointCountInALongFirstFrame(float firstFrameSeconds)
    {
        var world = GameWorld.Start(furnish: (w, scene) =>
        {
            GameWorld.Place(scene, PickupTemplates.BuildCrystal(w.Assets), Vector2.Zero);
            GameWorld.Place(scene, PickupTemplates.BuildFuelCanister(w.Assets), Vector2.Zero);
        });
        // GameWorld.Start runs no frame itself, so setting the length here makes the next Step the
        // level's long first frame.
        world.Host.FrameTime = firstFrameSeconds;
        world.Step();
        // Normal frames follow, so that the labels show the new values and a second count of the
        // same pick-up would be noticed.
        world.Host.FrameTime = 1f / 60f;
        world.Step(10);

        Assert.Equal(1, world.Player.Get<money>()!.Cristall);
        Assert.Equal("1", world.Label("Crystals"));
        Assert.Equal(20f, JetPackValue.Of(world.Runtime).currentJackValue);
        Assert.Equal("20", world.Label("Fuel"));
    }
}
