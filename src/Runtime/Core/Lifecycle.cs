namespace Jetpack.Runtime;

/// <summary>
/// Keeps the component moments of one scene: creation and enable/disable on every change of
/// "enabled and active in hierarchy", the first-frame queue, and the creation-ordered list the
/// frame loop walks.
/// </summary>
internal sealed class Lifecycle
{
    private readonly List<Component> awaitingFirstFrame = [];

    /// <summary>Every created component of the scene, in creation order; removed ones are dropped at the end of the frame.</summary>
    public List<Component> Components { get; } = [];

    /// <summary>Live components that want the input phase (widget canvases).</summary>
    public List<IInputPhase> InputListeners { get; } = [];

    /// <summary>Live components that put something on the draw list.</summary>
    public List<Drawing.IDrawable> Drawables { get; } = [];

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
            Components.Add(component);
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

    public void RunFrameSteps()
    {
        var count = Components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = Components[i];
            if (component.IsLive && component.HadFirstFrame && component.TypeInfo.HasFrame)
            {
                component.NotifyFrame();
            }
        }
    }

    public void RunPhysicsSteps()
    {
        var count = Components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = Components[i];
            if (component.IsLive && component.HadFirstFrame && component.TypeInfo.HasPhysicsStep)
            {
                component.NotifyPhysicsStep();
            }
        }
    }

    /// <summary>Drops removed components from the frame lists; one pass, no allocation.</summary>
    public void Compact()
    {
        Components.RemoveAll(static c => c.IsRemoved);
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

        if (component is Drawing.IDrawable drawable)
        {
            if (live)
            {
                Drawables.Add(drawable);
            }
            else
            {
                Drawables.Remove(drawable);
            }
        }
    }
}
