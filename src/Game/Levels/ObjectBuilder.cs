using Jetpack.Game.Templates;
using Jetpack.Runtime;

namespace Jetpack.Game.Levels;

/// <summary>
/// Makes the scene objects of the map's object layers, outside any scene: a template's fresh tree
/// for an object with a class, a plain marker for a point or box without one. Property values are
/// set as each object is made; object references wait until every object exists.
/// </summary>
internal sealed class ObjectBuilder(string file, TemplateCatalog templates, MapSpace space)
{
    private const string MarkerName = "Marker";

    private readonly Dictionary<int, SceneObject> byTiledId = [];
    private readonly List<PendingReference> references = [];

    public void Build(TiledLayer layer, List<SceneObject> into)
    {
        foreach (var obj in layer.Objects)
        {
            var place = new ErrorPlace(file, obj.Describe());
            var made = Make(obj, place);
            var (position, rotation) = ObjectPlacement.Of(obj, layer.Offset, space);
            made.LocalPosition = position;
            made.LocalRotation = rotation;
            made.Switch(obj.Visible && layer.Visible);
            SetProperties(made, obj, place);
            byTiledId[obj.Id] = made;
            into.Add(made);
        }
    }

    /// <summary>Points every object property at its object (or that object's component of the field's type).</summary>
    public void WireReferences()
    {
        foreach (var pending in references)
        {
            pending.Member.Set(pending.Component, Resolve(pending));
        }
    }

    private SceneObject Make(TiledObject obj, ErrorPlace place)
    {
        if (obj.Class.Length == 0)
        {
            return obj.Shape == TiledObjectShape.Tile
                ? throw place.Fail("a tile object needs a class naming the template it places.")
                : new SceneObject(obj.Name.Length > 0 ? obj.Name : MarkerName);
        }

        var made = templates.TryBuild(obj.Class)
            ?? throw place.Fail($"unknown template '{obj.Class}' (the object's class); known templates: {KnownTemplates()}.");
        if (made.Scene is not null || made.Parent is not null)
        {
            throw new InvalidOperationException($"The template '{obj.Class}' returned an object that is already placed; templates must build a fresh tree.");
        }

        if (obj.Name.Length > 0)
        {
            made.Name = obj.Name;
        }

        return made;
    }

    private void SetProperties(SceneObject made, TiledObject obj, ErrorPlace place)
    {
        foreach (var property in obj.Properties.All)
        {
            var at = place.Inside($"property \"{property.Name}\"");
            var (component, member) = PropertyTargets.Find(made, property.Name, place);
            if (property.Type == TiledPropertyType.Object)
            {
                if (!PropertyTargets.TakesReference(member.Type))
                {
                    throw at.Fail($"an object property cannot set a field of type {PropertyValues.TypeName(member.Type)}; it sets scene object or component fields.");
                }

                references.Add(new PendingReference(component, member, (int)property.Value, at));
            }
            else
            {
                member.Set(component, PropertyValues.Convert(property, member.Type, at));
            }
        }
    }

    private object? Resolve(PendingReference pending)
    {
        if (pending.TargetId == 0)
        {
            return null;
        }

        if (!byTiledId.TryGetValue(pending.TargetId, out var target))
        {
            throw pending.Place.Fail($"refers to object {pending.TargetId}, which is not in the map.");
        }

        if (pending.Member.Type == typeof(SceneObject))
        {
            return target;
        }

        return FindComponent(target, pending.Member.Type)
            ?? throw pending.Place.Fail($"refers to object {pending.TargetId} '{target.Name}', which has no {pending.Member.Type.Name} component.");
    }

    // The component on the object itself, or failing that the first one in its children, depth first.
    private static Component? FindComponent(SceneObject obj, Type type)
    {
        foreach (var component in obj.Components)
        {
            if (type.IsInstanceOfType(component))
            {
                return component;
            }
        }

        foreach (var child in obj.Children)
        {
            var found = FindComponent(child, type);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private string KnownTemplates()
    {
        var names = templates.Names.Order(StringComparer.Ordinal).ToList();
        return names.Count == 0 ? "none" : string.Join(", ", names);
    }

    private readonly record struct PendingReference(Component Component, ComponentMember Member, int TargetId, ErrorPlace Place);
}
