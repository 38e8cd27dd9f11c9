/*
 * Checks the crystal counter through the text items in the draw list, not through the HUD's
 * components, so it judges what is drawn. A small world covers a pickup and a level without an
 * exit; the shipped levels are then started headless and compared with the exit found in their own
 * scene. Texts collects the screen-space text, and AssertCounterReads picks the count and target
 * out of it and checks how they line up.
 */
using System.Numerics;
using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Game.Templates;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Input;

namespace Jetpack.Game.Tests.Flow;

/// <summary>The crystal counter reads "collected / needed", the target taken from the level's exit.</summary>
public class CrystalTargetTests
{
    [Fact]
    public void TheCounterShowsTheExitsTargetBesideTheCount()
    {
        var world = GameWorld.Start(furnish: (w, scene) =>
        {
            // The crystal lies at x 2 and the exit at x 30, so walking right collects the crystal
            // long before the exit could matter.
            GameWorld.Place(scene, PickupTemplates.BuildCrystal(w.Assets), new Vector2(2f, 0f));
            var exit = GameWorld.Place(scene, ExitTemplate.Build(w.Assets), new Vector2(30f, 0f)).Get<trig>()!;
            exit.index = 4;
        }).Settle();
        AssertCounterReads(world.Host, "0", "/4");

        world.Host.Hold(Key.D);
        world.StepUntil(() => world.Player.Get<money>()!.Cristall == 1);
        // One more frame after the pickup, so the draw list read below is built with the new
        // count.
        world.Step();

        AssertCounterReads(world.Host, "1", "/4");
    }

    [Fact]
    public void WithoutAnExitTheCountStandsAlone()
    {
        var world = GameWorld.Start().Settle();

        Assert.DoesNotContain(Texts(world.Host), t => t.Text!.StartsWith('/'));
        Assert.Contains(Texts(world.Host), t => t.Text == "0");
    }

    /// <summary>Every shipped level with an exit shows what its exit needs; the dragon's level has none.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void EachShippedLevelShowsItsExitsTarget(int level)
    {
        var host = new HeadlessHost(GameSetup.CreateScenes());
        GameSetup.Install(host.Runtime, ContentFolder.Locate());
        // Level numbers start at 1 while scenes go by build index: level 3 starts at
        // FirstLevelIndex + 2.
        host.Start(SceneNames.FirstLevelIndex + level - 1);
        host.Step(2);

        // OfType drops the nulls of objects without an exit. SingleOrDefault gives null for a
        // level with no exit and throws if a level holds two.
        var exit = host.Scene.Objects.Select(o => o.Get<trig>()).OfType<trig>().SingleOrDefault();
        if (exit is null)
        {
            Assert.DoesNotContain(Texts(host), t => t.Text!.StartsWith('/'));
        }
        else
        {
            AssertCounterReads(host, "0", $"/{exit.index}");
        }
    }

    /// <summary>The count and its target are drawn on one line, the target just right of the count.</summary>
    private static void AssertCounterReads(HeadlessHost host, string count, string target)
    {
        var texts = Texts(host);
        var targetItem = texts.Single(t => t.Text == target);
        // Other texts on the screen may also read "0" or "1", so the one nearest the target is
        // taken as the count.
        var countItem = texts.Where(t => t.Text == count).MinBy(t => Vector2.Distance(t.Position, targetItem.Position));
        Assert.Equal(1f, countItem.Pivot.X); // the count's right edge
        Assert.Equal(0f, targetItem.Pivot.X); // the target's left edge
        Assert.InRange(targetItem.Position.X - countItem.Position.X, 0f, 8f);
        // Position plus font size gives the lower edge of a text, so two different font sizes
        // still compare as one line, within 3 units.
        Assert.InRange(countItem.Position.Y + countItem.FontSize - (targetItem.Position.Y + targetItem.FontSize), -3f, 3f);
    }

    private static List<DrawItem> Texts(HeadlessHost host) =>
        [.. host.Runtime.DrawList.Items.Where(i => i.Kind == DrawKind.Text && i.Space == DrawSpace.Screen)];
}
