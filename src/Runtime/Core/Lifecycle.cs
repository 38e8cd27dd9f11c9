namespace Jetpack.Runtime;

/// <summary>
/// Keeps the component moments of one scene: creation and enable/disable on every change of
/// "enabled and active in hierarchy", the first-frame queue, and the creation-ordered lists the
/// frame loop walks: one of the components with a per-frame step, one of those with a physics step,
/// kept as components are made and removed, so a frame visits only what has work and a removal
/// costs the same however large the scene. Removed components leave these lists in batches, once
/// they make up half of them.
/// </summary>
internal sealed class Lifecycle
{
    private readonly List<Component> awaitingFirstFrame = [];
    private readonly List<Component> frameSteps = [];
    private readonly List<Component> physicsSteps = [];
    private readonly List<Drawing.Camera> cameras = [];
    private int removedSinceCompact;

    /// <summary>Every created component of the scene, in creation order; removed ones may linger (with their removed flag) until the next compaction.</summary>
    public List<Component> Components { get; } = [];

    /// <summary>Components created so far; a search that found nothing is good until this changes.</summary>
    public int CreatedCount { get; private set; }

    /// <summary>Live components that want the input phase (widget canvases).</summary>
    public List<IInputPhase> InputListeners { get; } = [];

    /// <summary>Live components that put something on the draw list, in the order they went live; empty places where one stopped.</summary>
    public SlotList<Component> Drawables { get; } = new();

    /// <summary>The scene's cameras that are not removed, in creation order.</summary>
    public IReadOnlyList<Drawing.Camera> Cameras => cameras;

    /// <summary>While a scene is being built, moments wait until the whole scene exists.</summary>
    public bool Deferred { get; set; }

    public void OnObjectActiveChanged(SceneObject obj, bool active)
    {
        if (Deferred)
        {
            return;
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (active)
            {
                BringToLife(component);
            }
            else
            {
                component.ScheduleEpoch++;
                RefreshLive(component);
            }
        }
    }

    /// <summary>Runs the creation moment once, then the enable moment if the component is live.</summary>
    public void BringToLife(Component component)
    {
        if (Deferred || component.IsRemoved)
        {
            return;
        }

        if (!component.IsCreated)
        {
            component.IsCreated = true;
            Join(component);
            awaitingFirstFrame.Add(component);
            component.NotifyCreated();
        }

        RefreshLive(component);
    }

    public void RefreshLive(Component component)
    {
        if (!component.IsCreated)
        {
            if (component.Owner.IsLiveInScene && !Deferred)
            {
                BringToLife(component);
            }

            return;
        }

        var live = component.Enabled && component.Owner.IsLiveInScene && !component.IsRemoved;
        if (live == component.IsLive)
        {
            return;
        }

        component.IsLive = live;
        Track(component, live);
        if (live)
        {
            component.NotifyEnabled();
        }
        else
        {
            component.NotifyDisabled();
        }
    }

    /// <summary>First-frame steps of components created before this phase began, in creation order.</summary>
    public void RunFirstFrames()
    {
        var count = awaitingFirstFrame.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var component = awaitingFirstFrame[i];
            if (component.IsRemoved)
            {
                continue;
            }

            if (!component.IsLive)
            {
                awaitingFirstFrame[kept++] = component;
                continue;
            }

            component.HadFirstFrame = true;
            component.NotifyFirstFrame();
        }

        // Components created during this phase were appended after `count`; they wait for the next frame.
        var added = awaitingFirstFrame.Count - count;
        for (var i = 0; i < added; i++)
        {
            awaitingFirstFrame[kept + i] = awaitingFirstFrame[count + i];
        }

        awaitingFirstFrame.RemoveRange(kept + added, awaitingFirstFrame.Count - kept - added);
    }

    /// <summary>Per-frame steps, in creation order; components made meanwhile wait for their first frame.</summary>
    public void RunFrameSteps()
    {
        var count = frameSteps.Count;
        for (var i = 0; i < count; i++)
        {
            var component = frameSteps[i];
            if (component.IsLive && component.HadFirstFrame)
            {
                component.NotifyFrame();
            }
        }
    }

    public void RunPhysicsSteps()
    {
        var count = physicsSteps.Count;
        for (var i = 0; i < count; i++)
        {
            var component = physicsSteps[i];
            if (component.IsLive && component.HadFirstFrame)
            {
                component.NotifyPhysicsStep();
            }
        }
    }

    /// <summary>A created component was removed: it is dropped from the lists with the next compaction.</summary>
    public void Forget(Component component)
    {
        if (!component.IsCreated)
        {
            return;
        }

        removedSinceCompact++;
        if (component is Drawing.Camera camera)
        {
            cameras.Remove(camera);
        }
    }

    /// <summary>Drops removed components from the lists once they are half of them; one pass, no allocation.</summary>
    public void CompactIfSparse()
    {
        if (removedSinceCompact * 2 > Components.Count)
        {
            Compact();
        }

        Drawables.CloseUpIfSparse();
    }

    /// <summary>Drops every removed component from the lists now.</summary>
    public void Compact()
    {
        Components.RemoveAll(static c => c.IsRemoved);
        frameSteps.RemoveAll(static c => c.IsRemoved);
        physicsSteps.RemoveAll(static c => c.IsRemoved);
        removedSinceCompact = 0;
    }

    /// <summary>Runs the moments a finished scene build held back: all creations and enables before any first frame.</summary>
    public void ReleaseDeferred(IReadOnlyList<SceneObject> roots)
    {
        Deferred = false;
        for (var i = 0; i < roots.Count; i++)
        {
            Wake(roots[i]);
        }
    }

    private void Wake(SceneObject obj)
    {
        if (!obj.IsLiveInScene)
        {
            return;
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            BringToLife(components[i]);
        }

        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Wake(children[i]);
        }
    }

    private void Join(Component component)
    {
        Components.Add(component);
        CreatedCount++;
        var type = component.TypeInfo;
        if (type.HasFrame)
        {
            frameSteps.Add(component);
        }

        if (type.HasPhysicsStep)
        {
            physicsSteps.Add(component);
        }

        if (component is Drawing.Camera camera)
        {
            cameras.Add(camera);
        }
    }

    private void Track(Component component, bool live)
    {
        if (component is IInputPhase listener)
        {
            if (live)
            {
                InputListeners.Add(listener);
            }
            else
            {
                InputListeners.Remove(listener);
            }
        }

        if (component is Drawing.IDrawable)
        {
            if (live)
            {
                Drawables.Add(component);
            }
            else
            {
                Drawables.Remove(component);
            }
        }
    }
}
