/*
 * Tests of a Scene and its objects: copying an object tree, removing and finding objects, loading
 * another scene, and parent and child transforms. They build small scenes through TestScenes.Host
 * or a SceneList and step the host wherever an effect waits for the end of the frame. Linked
 * offers references of many shapes for the copy test, Counter counts creations across scene loads,
 * and a Journal records the moments that components receive.
 */
using System.Numerics;

namespace Jetpack.Runtime.Tests.Core;

public partial class SceneTests
{
    /// <summary>
    /// Holds references as fields, a property, a list and a list of arrays, so one copy shows how
    /// each shape is treated.
    /// </summary>
    private sealed class Linked : Component
    {
        public SceneObject? Child;
        public Linked? Sibling;
        public SceneObject? Outside;
        public List<SceneObject> Waypoints = [];
        public int[] Numbers = [1, 2];
        /// <summary>
        /// Starts non-null, so the null expected in the copy means more than a skipped assignment:
        /// the copy must not be left with an object made by this initialiser either.
        /// </summary>
        [NotCopied] public object? Handle = new();
        /// <summary>
        /// Private and readonly, yet its contents must be copied too. Rows exposes this same list
        /// so the test can fill and read it.
        /// </summary>
        private readonly List<SceneObject[]> rows = [];

        public SceneObject? Anchor { get; set; }

        public List<SceneObject[]> Rows => rows;
    }

    private sealed class Counter : Component
    {
        /// <summary>
        /// Static, so the count survives a scene change and also outlives a test; whoever uses it
        /// must reset it first.
        /// </summary>
        public static int Loads;

        protected override void OnCreated() => Loads++;
    }

    [Fact]
    public void CopyPointsInnerReferencesIntoTheCopyAndKeepsOuterOnes()
    {
        var host = TestScenes.Host(_ => { });
        var outside = host.Scene.Add(new SceneObject("outside"));
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        root.Add(new Linked());
        var linked = root.Get<Linked>()!;
        var sibling = child.Add(new Linked());
        host.Scene.Add(root);
        host.Scene.Add(child, root);
        // From here on the references point within the tree (child, sibling) or out of it
        // (outside). The copy should redirect the first kind to its own objects and leave the
        // second as it is.
        linked.Child = child;
        linked.Sibling = sibling;
        linked.Outside = outside;
        linked.Waypoints.Add(child);
        linked.Anchor = child;
        linked.Rows.Add([child, outside]);

        var copy = host.Scene.Spawn(root, new Vector3(5, 1, 0), Vector3.Zero);
        var copied = copy.Get<Linked>()!;

        Assert.Same(copy.Children[0], copied.Child);
        Assert.Same(copy.Children[0].Get<Linked>(), copied.Sibling);
        Assert.Same(outside, copied.Outside);
        Assert.Same(copy.Children[0], copied.Waypoints[0]);
        // The containers themselves must be new, even for plain numbers; otherwise a change in the
        // copy would show in the source object.
        Assert.NotSame(linked.Waypoints, copied.Waypoints);
        Assert.NotSame(linked.Numbers, copied.Numbers);
        Assert.Null(copied.Handle);
        Assert.Same(copy.Children[0], copied.Anchor);
        Assert.NotSame(linked.Rows[0], copied.Rows[0]);
        // One array mixes both kinds: its inner element is redirected and its outer one kept.
        Assert.Equal([copy.Children[0], outside], copied.Rows[0]);
        Assert.Equal(new Vector3(5, 1, 0), copy.Position);
    }

    [Fact]
    public void RemovalTakesEffectAtTheEndOfTheFrameOrAfterADelay()
    {
        var journal = new Journal();
        MomentRecorder? now = null, later = null;
        var host = TestScenes.Host(scene =>
        {
            now = TestScenes.Recorder(scene, journal, "now");
            later = TestScenes.Recorder(scene, journal, "later");
        }, frameTime: 0.1f);
        host.Step();

        host.Scene.Remove(now!.Owner);
        host.Scene.Remove(later!.Owner, 0.25f);
        // Still found, because the removal waits for the frame's end.
        Assert.Same(now.Owner, host.Scene.FindByName("now"));
        host.Step();
        Assert.Null(host.Scene.FindByName("now"));
        Assert.Contains("now:disabled", journal);
        // Frames last 0.1 s, so after this one 0.2 s have passed and the delay of 0.25 s is not
        // over; the next frame reaches 0.3 s and removes the object.
        host.Step();
        Assert.NotNull(host.Scene.FindByName("later"));
        host.Step();
        Assert.Null(host.Scene.FindByName("later"));
    }

    [Fact]
    public void RemovingOneComponentLeavesTheObject()
    {
        var journal = new Journal();
        MomentRecorder? recorder = null;
        var host = TestScenes.Host(scene => recorder = TestScenes.Recorder(scene, journal, "r"));
        host.Step();
        host.Scene.Remove(recorder!);
        host.Step();
        // Cleared after the frame that removes the component, so what is checked is a full frame
        // without it.
        journal.Clear();
        host.Step();
        Assert.Empty(journal);
        // The removed component still knows its Owner, but the Owner no longer lists it.
        Assert.Null(recorder!.Owner.Get<MomentRecorder>());
        Assert.NotNull(host.Scene.FindByName("r"));
    }

    [Fact]
    public void FindByTagReturnsTheFirstActiveObject()
    {
        var host = TestScenes.Host(scene =>
        {
            // The inactive object is added first, so a search that ignored activity would return
            // it.
            scene.Add(new SceneObject("hidden") { Tag = "Player" }).Switch(false);
            scene.Add(new SceneObject("shown") { Tag = "Player" });
        });
        Assert.Equal("shown", host.Scene.FindByTag("Player")!.Name);
        Assert.Null(host.Scene.FindByTag("Vrag"));
    }

    [Fact]
    public void SceneLoadHappensAtTheEndOfTheFrameAndStaticsSurvive()
    {
        // Clears what earlier use of the static may have left.
        Counter.Loads = 0;
        var journal = new Journal();
        var scenes = new SceneList();
        scenes.Add("First", s =>
        {
            TestScenes.Recorder(s, journal, "old");
            s.Add(new SceneObject("counter")).Add(new Counter());
        });
        scenes.Add("Second", s => s.Add(new SceneObject("counter")).Add(new Counter()));
        var host = new Hosting.HeadlessHost(scenes);
        host.Start("First");
        host.Step();
        // Building the first scene at the start does not count: the frame just run built none.
        Assert.False(host.Runtime.BuiltSceneInLastFrame);

        host.Runtime.LoadScene("Second");
        // LoadScene only makes a request; the current scene stays until the frame is over.
        Assert.Equal("First", host.Scene.Name);
        host.Step();
        Assert.Equal("Second", host.Scene.Name);
        Assert.True(host.Runtime.BuiltSceneInLastFrame, "the host is told to count the next frame from the load's end");
        Assert.Equal(1, host.Scene.BuildIndex);
        // One creation in each scene. The total of two shows that the load did not reset the
        // static.
        Assert.Equal(2, Counter.Loads);
        Assert.Contains("old:disabled", journal);
        // One entry is from the first frame and one from the frame in which the load was
        // requested, so the old scene still ran that frame before it was replaced.
        Assert.Equal(2, journal.Count(j => j == "old:frame"));
    }

    [Fact]
    public void UnknownSceneIsLoggedAndDropped()
    {
        var host = TestScenes.Host(_ => { });
        // An index outside the list and an unknown name each leave one log line, and neither
        // throws nor changes the scene.
        host.Runtime.LoadScene(42);
        host.Runtime.LoadScene("Nowhere");
        host.Step();
        Assert.Equal("Test", host.Scene.Name);
        Assert.Equal(2, host.LogLines.Count);
    }

    [Fact]
    public void NewObjectPutUnderALiveOneJoinsItsSceneWithItsMoments()
    {
        var journal = new Journal();
        var host = TestScenes.Host(_ => { });
        var parent = host.Scene.Add(new SceneObject("parent"));
        var child = new SceneObject("child");
        child.Add(new MomentRecorder { Journal = journal, Label = "child" });

        // No step is taken after this call, so joining the scene and the created and enabled
        // moments, in that order, happen inside SetParent.
        child.SetParent(parent);

        Assert.Same(host.Scene, child.Scene);
        Assert.Same(child, host.Scene.FindByName("child"));
        Assert.Equal(["child:created", "child:enabled"], journal);
    }

    [Fact]
    public void ChildFollowsParentAndMirrorsWithIt()
    {
        var host = TestScenes.Host(_ => { });
        var parent = host.Scene.Add(new SceneObject("p") { LocalPosition = new Vector3(10, 0, 0) });
        var child = host.Scene.Add(new SceneObject("c") { LocalPosition = new Vector3(1, 2, 0) }, parent);
        Assert.Equal(new Vector3(11, 2, 0), child.Position);

        // Half a turn about the y axis mirrors the child's offset: its local x of 1 now points the
        // other way, so 10 - 1 = 9. The comparison is rounded because the turn is not exact in
        // floats.
        parent.LocalRotation = new Vector3(0, 180, 0);
        Assert.Equal(9f, child.Position.X, 4);

        // Leaving the parent keeps the place in the world, so the local values have to change, and
        // the child becomes a root.
        child.SetParent(null);
        Assert.Equal(9f, child.Position.X, 4);
        Assert.Contains(child, host.Scene.Roots);
    }
}
