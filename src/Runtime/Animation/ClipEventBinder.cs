namespace Jetpack.Runtime.Animation;

/// <summary>
/// Ties a clip's events to the public operations of one object's components, once, when the machine
/// is made live: every component that has a public void operation of that name taking the event's
/// argument (none, or one string, int or float) is called. No match is an error naming the operation.
/// </summary>
internal static class ClipEventBinder
{
    public static BoundEvent[] Bind(AnimationClip clip, SceneObject obj)
    {
        var bound = new BoundEvent[clip.Events.Count];
        for (var i = 0; i < bound.Length; i++)
        {
            var clipEvent = clip.Events[i];
            bound[i] = new BoundEvent(clip.TimeOfFrame(clipEvent.Frame), CallsFor(clipEvent, clip, obj));
        }

        // Events at the same time keep the order the clip lists them in.
        return [.. bound.OrderBy(static e => e.Time)];
    }

    private static Action CallsFor(ClipEvent clipEvent, AnimationClip clip, SceneObject obj)
    {
        var argumentType = clipEvent.Argument?.GetType();
        Action? calls = null;
        foreach (var component in obj.Components)
        {
            var operation = component.TypeInfo.Table.FindOperation(clipEvent.Operation, argumentType, publicOnly: true);
            if (operation is not null)
            {
                calls += CallOf(operation, component, clipEvent.Argument);
            }
        }

        return calls ?? throw new InvalidOperationException(
            $"Clip '{clip.Name}' on '{obj.Name}' calls '{clipEvent.Operation}({ArgumentText(clipEvent.Argument)})' at frame {clipEvent.Frame}, "
            + $"but no component of the object ({string.Join(", ", obj.Components.Select(c => c.GetType().Name))}) has a public void operation of that name and argument.");
    }

    private static Action CallOf(ComponentOperation operation, Component component, object? argument) => argument switch
    {
        null => operation.BoundTo(component),
        string text => operation.BoundTo(component, text),
        int number => operation.BoundTo(component, number),
        float number => operation.BoundTo(component, number),
        _ => throw new ArgumentException($"Clip events take a string, int or float argument, not {argument.GetType().Name}.", nameof(argument)),
    };

    private static string ArgumentText(object? argument) => argument switch
    {
        null => "",
        string => "string",
        int => "int",
        _ => "float",
    };
}
