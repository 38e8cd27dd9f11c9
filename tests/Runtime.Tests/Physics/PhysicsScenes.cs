using System.Numerics;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Physics;
using Jetpack.Runtime.Tests.Core;

namespace Jetpack.Runtime.Tests.Physics;

/// <summary>Small physics scenes: one physics step per frame, boxes placed by name.</summary>
internal static class PhysicsScenes
{
    public const float Step = 0.02f;

    public static HeadlessHost Host(Action<Scene> build) => TestScenes.Host(build, frameTime: Step);

    /// <summary>A box-shaped object; with <paramref name="body"/> it gets a rigid body that ignores gravity.</summary>
    public static SceneObject Box(
        Scene scene,
        string name,
        Vector2 at,
        Vector2? size = null,
        bool trigger = false,
        BodyKind? body = null,
        SceneObject? parent = null)
    {
        var obj = new SceneObject(name) { LocalPosition = new Vector3(at, 0f) };
        obj.Add(new Shape { Size = size ?? Vector2.One, IsTrigger = trigger });
        if (body is { } kind)
        {
            obj.Add(new RigidBody { Kind = kind, GravityScale = 0f });
        }

        scene.Add(obj, parent);
        return obj;
    }

    public static ContactRecorder Record(SceneObject obj, List<string> journal)
    {
        var recorder = new ContactRecorder { Journal = journal, Label = obj.Name };
        obj.Add(recorder);
        return recorder;
    }

    public static AetherPhysicsWorld World(this HeadlessHost host) => (AetherPhysicsWorld)host.Scene.Physics;

    /// <summary>How often each "label:moment:other" line appears.</summary>
    public static int Count(this List<string> journal, string line) => journal.Count(l => l == line);
}

/// <summary>Writes every contact moment it hears as "label:moment:other".</summary>
internal sealed class ContactRecorder : Component
{
    public List<string> Journal = [];
    public string Label = "";
    public List<SolidContact> Solids = [];

    protected override void OnTriggerBegin(Shape other) => Journal.Add($"{Label}:begin:{other.Owner.Name}");

    protected override void OnTriggerLasts(Shape other) => Journal.Add($"{Label}:lasts:{other.Owner.Name}");

    protected override void OnTriggerEnd(Shape other) => Journal.Add($"{Label}:end:{other.Owner.Name}");

    protected override void OnSolidBegin(SolidContact contact)
    {
        Journal.Add($"{Label}:solid-begin:{contact.OtherObject.Name}");
        Solids.Add(contact);
    }

    protected override void OnSolidEnd(SolidContact contact) => Journal.Add($"{Label}:solid-end:{contact.OtherObject.Name}");
}

/// <summary>Moves its object by a fixed amount every physics step, as code-driven platforms and patrols do.</summary>
internal sealed class StepMover : Component
{
    public Vector2 PerStep;

    protected override void OnPhysicsStep() => Owner.Position += new Vector3(PerStep, 0f);
}
