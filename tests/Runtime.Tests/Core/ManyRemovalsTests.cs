/*
 * Tests how a scene behaves while objects and components leave it. Most work on a journal written
 * by MomentRecorder components or on the scene's own lists, and compare them exactly after the
 * removals. Removal is only requested by Scene.Remove and carried out as the host steps, so the
 * tests step once after removing before they look.
 */
using System.Numerics;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Runtime.Tests.Core;

/// <summary>
/// Removed objects and components leave the scene's lists in batches; in between, nothing of them
/// shows: no moments, no search result, no drawing, and the lists read whole stay in join order.
/// </summary>
public class ManyRemovalsTests
{
    /// <summary>
    /// Must stay above the largest removed count, 39, so that at least one object is left to check.
    /// </summary>
    private const int Objects = 40;

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(25)]
    [InlineData(39)]
    public void AfterRemovalsTheRestKeepTheirOrderAndStepsAndTheRemovedHearNothing(int removed)
    {
        var journal = new Journal();
        var recorders = new List<MomentRecorder>();
        var host = TestScenes.Host(scene =>
        {
            for (var i = 0; i < Objects; i++)
            {
                recorders.Add(TestScenes.Recorder(scene, journal, $"r{i}"));
            }
        });
        host.Step(1);

        // Every other object first, then from the end: gaps spread over the whole list.
        var gone = Enumerable.Range(0, Objects).Where(static i => i % 2 == 1).Concat(Enumerable.Range(0, Objects).Where(static i => i % 2 == 0).Reverse()).Take(removed).ToHashSet();
        // Odd indexes go first, then even ones from the end. For 25 that is the 20 odd ones plus
        // 38, 36, 34, 32 and 30, leaving the even indexes 0 to 28; for 39 only r0 remains.
        foreach (var i in gone)
        {
            host.Scene.Remove(recorders[i].Owner);
        }

        // This frame carries out the removals, and the journal may still hear from the leaving
        // recorders. Clearing it afterwards leaves one clean frame to judge.
        host.Step(1);
        journal.Clear();
        host.Step(1);

        var kept = Enumerable.Range(0, Objects).Where(i => !gone.Contains(i)).Select(static i => $"r{i}").ToList();
        // An exact match of the whole journal checks two things at once: the kept recorders run in
        // join order, and the removed ones add no entry.
        Assert.Equal(kept.Select(static name => $"{name}:frame"), journal);
        Assert.Equal(kept, host.Scene.Objects.Select(static o => o.Name));
        Assert.Equal(kept, host.Scene.Roots.Select(static o => o.Name));
        Assert.All(gone, i => Assert.Null(host.Scene.FindByName($"r{i}")));
    }

    [Fact]
    public void AComponentSwitchedOffAndOnAgainKeepsItsPlaceInTheFrameOrder()
    {
        var journal = new Journal();
        var recorders = new List<MomentRecorder>();
        var host = TestScenes.Host(scene =>
        {
            for (var i = 0; i < 3; i++)
            {
                recorders.Add(TestScenes.Recorder(scene, journal, $"r{i}"));
            }
        });
        host.Step(1);
        // The first recorder is the telling choice: if switching it on again put it at the back,
        // the order would become r1, r2, r0.
        recorders[0].Enabled = false;
        host.Step(1);
        recorders[0].Enabled = true;
        // Cleared after the switch so that entries made by switching do not mix with the frame's
        // own.
        journal.Clear();
        host.Step(1);

        Assert.Equal(["r0:frame", "r1:frame", "r2:frame"], journal);
    }

    [Fact]
    public void AFoundComponentIsFoundAgainUntilItGoesAndAMissUntilOneIsMade()
    {
        var host = TestScenes.Host(_ => { });
        // Asks before a camera exists. The search after the cameras are added must not repeat this
        // miss.
        Assert.Null(host.Scene.FindComponent<Camera>());

        var first = host.Scene.Add(new SceneObject("first")).Add(new Camera());
        var second = host.Scene.Add(new SceneObject("second")).Add(new Camera());
        Assert.Same(first, host.Scene.FindComponent<Camera>());

        // Here the whole object goes; further down only the component is removed and its object
        // stays. The search has to notice both.
        host.Scene.Remove(first.Owner);
        host.Step(1);
        Assert.Same(second, host.Scene.FindComponent<Camera>());

        host.Scene.Remove(second);
        host.Step(1);
        Assert.Null(host.Scene.FindComponent<Camera>());
    }

    [Fact]
    public void ASpriteRemovedAmongManyLeavesTheDrawListAndTheOthersKeepTheirOrder()
    {
        var sheet = new Texture(0, "sheet.png", 16, 16);
        var host = TestScenes.Host(scene =>
        {
            for (var i = 0; i < Objects; i++)
            {
                // Each sprite gets its own x position, which later tells which one is left in the
                // draw list.
                var obj = new SceneObject($"s{i}") { LocalPosition = new Vector3(i * 0.1f, 0f, 0f) };
                obj.Add(new Sprite { Frame = new SpriteFrame(sheet, new PixelRect(0, 0, 16, 16), new Vector2(0.5f, 0f)) });
                scene.Add(obj);
            }
        });
        host.Step(1);
        // A copy of the list, because the scene's own shrinks during the loop and its indexes
        // would shift.
        var objects = host.Scene.Objects.ToList();
        for (var i = 0; i < Objects - 1; i++)
        {
            host.Scene.Remove(objects[i]);
            // Stepping after every removal makes the scene and the draw list deal with 39 separate
            // removals instead of one large batch.
            host.Step(1);
        }

        // Only the last object remains, at x = 39 * 0.1 = 3.9.
        var shown = Assert.Single(host.Runtime.DrawList.Items);
        Assert.Equal((Objects - 1) * 0.1f, shown.Position.X, 4);
    }
}
