/*
 * Builds hosts and recorders for the other tests. The returned host has already been started on
 * scene 0, so a component the caller captured inside its build delegate can be used before the
 * first step.
 */
using Jetpack.Runtime.Hosting;

namespace Jetpack.Runtime.Tests.Core;

internal static class TestScenes
{
    /// <summary>A host whose scene 0 is built by <paramref name="build"/> and scene 1 is empty.</summary>
    public static HeadlessHost Host(Action<Scene> build, float frameTime = HeadlessHost.DefaultFrameTime)
    {
        var scenes = new SceneList();
        scenes.Add("Test", build);
        scenes.Add("Empty", _ => { });
        var host = new HeadlessHost(scenes, frameTime: frameTime);
        host.Start(0);
        return host;
    }

    /// <summary>
    /// The recorder gets its Journal and Label before its object joins the scene.
    /// </summary>
    public static MomentRecorder Recorder(Scene scene, Journal journal, string label, SceneObject? parent = null)
    {
        var obj = new SceneObject(label);
        var recorder = obj.Add(new MomentRecorder { Journal = journal, Label = label });
        scene.Add(obj, parent);
        return recorder;
    }
}
