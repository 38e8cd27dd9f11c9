using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.Physics;
using Jetpack.Runtime.Storage;

namespace Jetpack.Runtime;

/// <summary>
/// The runtime: the scene list, the active scene, game time, the scheduler, resources, shared assets,
/// stored settings, input and the log, and the frame loop that calls every component's moments in a
/// fixed order. It opens no window; a host (the desktop front end or the headless host) feeds it
/// input and real time and takes its draw list.
/// </summary>
public sealed class GameRuntime
{
    private readonly IInputSource? inputSource;
    private readonly List<IInputPhase> inputPhaseListeners = [];
    private readonly Action buildActiveDrawList;
    private double physicsAccumulator;
    private int? requestedScene;

    public GameRuntime(SceneList scenes, StoredSettings settings, IInputSource? inputSource = null, RuntimeLog? log = null)
    {
        Scenes = scenes;
        Settings = settings;
        this.inputSource = inputSource;
        Log = log ?? new RuntimeLog();
        Scheduler = new Scheduler(Clock);
        buildActiveDrawList = () => BuildDrawList(Scene);
    }

    public SceneList Scenes { get; }

    public StoredSettings Settings { get; }

    public RuntimeLog Log { get; }

    public GameClock Clock { get; } = new();

    public Scheduler Scheduler { get; }

    public ResourceCatalog Resources { get; } = new();

    public SharedAssets Shared { get; } = new();

    public InputState Input { get; } = new();

    /// <summary>
    /// What the last frame shows. It is built when first read after a frame (see <see cref="DrawList.Owe"/>),
    /// so a run nobody looks at, headless or a replay, spends nothing on it.
    /// </summary>
    public DrawList DrawList { get; } = new();

    /// <summary>Every texture the game draws with, by content path.</summary>
    public TextureRegistry Textures { get; } = new();

    /// <summary>What the host offers the game and asks of it: web opener, settings values, report, focus loss.</summary>
    public HostServices Host { get; } = new();

    /// <summary>The mixer and the sound output; the host sets the output.</summary>
    public Audio.AudioSystem Audio { get; } = new();

    /// <summary>Makes the physics world of each new scene.</summary>
    internal Func<Scene, IPhysicsWorld> CreatePhysics { get; set; } = static scene => new AetherPhysicsWorld(scene);

    /// <summary>Collision layer names and which layers meet; one set for the whole run.</summary>
    public PhysicsLayers Layers { get; } = new();

    /// <summary>The loaded scene; null before <see cref="Start(int)"/>.</summary>
    public Scene? ActiveScene { get; private set; }

    public Scene Scene => ActiveScene ?? throw new InvalidOperationException("No scene is loaded yet.");

    /// <summary>Frames whose physics phase has begun so far (with or without steps); forces asked for between two phases act in the next.</summary>
    internal long PhysicsPhases { get; private set; }

    /// <summary>True while a physics step runs: its operations, the world's advance and its contacts.</summary>
    internal bool IsInPhysicsStep { get; private set; }

    /// <summary>
    /// True when the last frame ended by building a new scene. A host that measures real time counts
    /// the next frame from the end of the load (and of whatever it loads with the scene), not from the
    /// frame before it, so a slow load does not become game time.
    /// </summary>
    public bool BuiltSceneInLastFrame { get; private set; }

    /// <summary>Physics steps run in the last frame.</summary>
    public int PhysicsStepsLastFrame { get; private set; }

    /// <summary>Set by a component to ask the host to close the application at the end of the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Builds the first scene straight away, before the first frame.</summary>
    public void Start(int buildIndex) => BuildScene(buildIndex);

    public void Start(string sceneName) => BuildScene(IndexOrThrow(sceneName));

    /// <summary>Asks for a scene load by build index; it takes effect at the end of the frame.</summary>
    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= Scenes.Count)
        {
            Log.Warn($"No scene with build index {buildIndex}; the load is dropped.");
            return;
        }

        requestedScene = buildIndex;
    }

    /// <summary>Asks for a scene load by name; it takes effect at the end of the frame.</summary>
    public void LoadScene(string sceneName)
    {
        var index = Scenes.IndexOf(sceneName);
        if (index < 0)
        {
            Log.Warn($"No scene named '{sceneName}'; the load is dropped.");
            return;
        }

        requestedScene = index;
    }

    public void Quit() => QuitRequested = true;

    /// <summary>One frame of the game, given the real seconds since the last one.</summary>
    public void RunFrame(double realSeconds)
    {
        var scene = Scene;
        SampleInput(scene);
        Clock.BeginFrame(realSeconds);
        scene.Lifecycle.RunFirstFrames();
        RunPhysicsSteps(scene);
        scene.Lifecycle.RunFrameSteps();
        Scheduler.RunDue();
        scene.ApplyRemovals();
        DrawList.Owe(buildActiveDrawList);
        BuiltSceneInLastFrame = LoadRequestedScene();
    }

    private void SampleInput(Scene scene)
    {
        Input.BeginFrame();
        inputSource?.Fill(Input, Clock.FrameCount);
        Input.ResolveActions();
        // A listener may switch others (or itself) on or off while it acts (a key that closes a panel),
        // which changes the live list: walk the listeners live when the phase began, skipping any that
        // stopped being live meanwhile. One switched on during the phase starts with the next frame, so
        // the press that opened a panel is not taken again by the panel's own controls.
        inputPhaseListeners.Clear();
        inputPhaseListeners.AddRange(scene.Lifecycle.InputListeners);
        for (var i = 0; i < inputPhaseListeners.Count; i++)
        {
            var listener = inputPhaseListeners[i];
            if (listener is not Component { IsLive: false })
            {
                listener.OnInputSampled(Input);
            }
        }
    }

    private void RunPhysicsSteps(Scene scene)
    {
        // A small tolerance keeps 0.02 s steps from being lost to float rounding of the frame time.
        const double tolerance = 1e-7;
        PhysicsPhases++;
        physicsAccumulator += Clock.FrameTime;
        var steps = 0;
        while (physicsAccumulator + tolerance >= GameClock.PhysicsStepSeconds)
        {
            physicsAccumulator -= GameClock.PhysicsStepSeconds;

            // A component made during the last step (a spawn in a contact) has its first frame before
            // its first step and before any contact can reach it.
            scene.Lifecycle.RunFirstFrames();
            IsInPhysicsStep = true;
            scene.Lifecycle.RunPhysicsSteps();
            scene.Physics.Advance(GameClock.PhysicsStepSeconds);
            IsInPhysicsStep = false;
            steps++;
        }

        physicsAccumulator = Math.Max(0, physicsAccumulator);
        PhysicsStepsLastFrame = steps;
    }

    /// <summary>Builds the active scene's draw list again now, for a picture taken after changing the view.</summary>
    public void RebuildDrawList() => BuildDrawList(Scene);

    private void BuildDrawList(Scene scene)
    {
        DrawList.Clear();
        if (Camera.FindMain(scene) is { } camera)
        {
            DrawList.SetView(camera.Centre, camera.HalfSize, camera.Background);
        }

        var drawables = scene.Lifecycle.Drawables;
        for (var i = 0; i < drawables.Count; i++)
        {
            if (drawables[i] is IDrawable drawable)
            {
                drawable.AddTo(DrawList);
            }
        }

        DrawList.Finish();
    }

    private bool LoadRequestedScene()
    {
        if (requestedScene is not { } index)
        {
            return false;
        }

        requestedScene = null;
        BuildScene(index);
        return true;
    }

    private void BuildScene(int index)
    {
        if (ActiveScene is not null)
        {
            // The last frame's list shows the old scene, which is about to go: build it while it can.
            DrawList.Settle();
            ActiveScene.RemoveAll();
            ActiveScene.Physics.Dispose();
            Scheduler.Clear();
        }

        var scene = new Scene(this, Scenes.NameOf(index), index);
        ActiveScene = scene;
        physicsAccumulator = 0;
        scene.Lifecycle.Deferred = true;
        Scenes.BuilderOf(index)(scene);
        scene.Lifecycle.ReleaseDeferred(scene.Roots);
    }

    private int IndexOrThrow(string sceneName)
    {
        var index = Scenes.IndexOf(sceneName);
        return index >= 0 ? index : throw new ArgumentException($"No scene named '{sceneName}'.", nameof(sceneName));
    }
}
