/*
 * Checks the order in which components hear their moments: created, enabled, first frame, frame
 * and disabled. Recorders in a scene write to one shared journal, and the tests compare it line by
 * line. Creation and enabling happen during the scene build or a spawn, while the first frame
 * waits for a step.
 */
namespace Jetpack.Runtime.Tests.Core;

public class MomentOrderTests
{
    [Fact]
    public void SceneBuildRunsEveryCreationAndEnableBeforeAnyFirstFrame()
    {
        var journal = new Journal();
        var host = TestScenes.Host(scene =>
        {
            var a = TestScenes.Recorder(scene, journal, "a");
            TestScenes.Recorder(scene, journal, "b", a.Owner);
        });

        // Each component is created and enabled before the next one is created, but the first
        // frames of both come before either's ordinary frame.
        Assert.Equal(["a:created", "a:enabled", "b:created", "b:enabled"], journal);
        host.Step();
        Assert.Equal(["a:created", "a:enabled", "b:created", "b:enabled", "a:first", "b:first", "a:frame", "b:frame"], journal);
    }

    [Fact]
    public void CopySpawnedDuringAFrameIsCreatedAtOnceAndHasItsFirstFrameNextFrame()
    {
        var journal = new Journal();
        var host = TestScenes.Host(scene =>
        {
            var template = new SceneObject("template");
            template.Add(new MomentRecorder { Journal = journal, Label = "template" });
            var spawner = TestScenes.Recorder(scene, journal, "spawner");
            spawner.SpawnOnFrame = template;
        });
        host.Step();
        // The copy still bears the label "template" here, because its creation and enabling run
        // inside Spawn, before the spawner renames it. Skipping two lines leaves out the spawner's
        // own creation and enabling.
        Assert.Equal(["spawner:first", "spawner:frame", "template:created", "template:enabled"], journal.Skip(2));

        journal.Clear();
        host.Step();
        Assert.Equal(["copy:first", "spawner:frame", "copy:frame"], journal);
    }

    /// <summary>
    /// Switched off during the build, the object hears nothing, not even its creation, until it is
    /// switched on. Later disabling and enabling must not bring a second creation or first frame.
    /// </summary>
    [Fact]
    public void InactiveObjectIsCreatedWhenFirstActivatedAndDisabledWhenDeactivated()
    {
        var journal = new Journal();
        MomentRecorder? sleeper = null;
        var host = TestScenes.Host(scene =>
        {
            sleeper = TestScenes.Recorder(scene, journal, "s");
            sleeper.Owner.Switch(false);
        });
        host.Step();
        Assert.Empty(journal);

        sleeper!.Owner.Switch(true);
        host.Step();
        sleeper.Enabled = false;
        sleeper.Enabled = true;
        sleeper.Owner.Switch(false);
        Assert.Equal(["s:created", "s:enabled", "s:first", "s:frame", "s:disabled", "s:enabled", "s:disabled"], journal);
    }

    [Fact]
    public void DisabledComponentWaitsForItsFirstFrameUntilEnabled()
    {
        var journal = new Journal();
        MomentRecorder? late = null;
        var host = TestScenes.Host(scene =>
        {
            late = TestScenes.Recorder(scene, journal, "late");
            late.Enabled = false;
        });
        host.Step(3);
        // Unlike a component on an inactive object, a disabled one on an active object is created
        // with the scene; only enabling and the first frame wait.
        Assert.Equal(["late:created"], journal);

        late!.Enabled = true;
        host.Step();
        Assert.Equal(["late:created", "late:enabled", "late:first", "late:frame"], journal);
    }
}
