/*
 * Builds the objects of a map's object layers and connects the references between them in two
 * passes. Build runs once per object layer: it makes, places and fills each object, records it by
 * its Tiled id, and queues object properties as pending references. WireReferences must run after
 * the last Build, since a reference may point to an object further on or in another layer. Both
 * passes share the id table and the queue, so one instance serves one map.
 */
using Jetpack.Game.Templates;
using Jetpack.Runtime;
using Jetpack.Runtime.Text;

namespace Jetpack.Game.Levels;

/// <summary>
/// Makes the scene objects of the map's object layers, outside any scene: a template's fresh tree
/// for an object with a class, a plain marker for a point or box without one. Property values are
/// set as each object is made; object references wait until every object exists. A list field is
/// set whole from its indexed properties ("field[0]", "field[1]", ...).
/// </summary>
internal sealed class ObjectBuilder(string file, TemplateCatalog templates, MapSpace space)
{
    private const string MarkerName = "Marker";

    /// <summary>
    /// Filled across all layers and read by Resolve; MapReader has already rejected duplicate ids.
    /// </summary>
    private readonly Dictionary<int, SceneObject> byTiledId = [];
    /// <summary>
    /// Queued by SetField and SetItem, with the place kept so that a failure during wiring still
    /// names the property at fault.
    /// </summary>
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
            // An object is on only when both it and its layer are visible; the layer's flag
            // already includes its groups.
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
            pending.Slot.Set(Resolve(pending));
        }
    }

    private SceneObject Make(TiledObject obj, ErrorPlace place)
    {
        // Without a class, a point or box becomes an empty object under its own name, or "Marker"
        // if it has none. A tile object can't be a marker and fails.
        if (obj.Class.Length == 0)
        {
            return obj.Shape == TiledObjectShape.Tile
                ? throw place.Fail("a tile object needs a class naming the template it places.")
                : new SceneObject(obj.Name.Length > 0 ? obj.Name : MarkerName);
        }

        var made = templates.TryBuild(obj.Class)
            ?? throw place.Fail($"unknown template '{PrintableText.Excerpt(obj.Class)}' (the object's class); known templates: {KnownTemplates()}.");
        // An object already in a scene or under a parent would be shared or moved by this build.
        // The fault lies in the template's code and not in the map, hence the different exception
        // type.
        if (made.Scene is not null || made.Parent is not null)
        {
            throw new InvalidOperationException($"The template '{obj.Class}' returned an object that is already placed; templates must build a fresh tree.");
        }

        // An unnamed map object keeps the name its template gave it.
        if (obj.Name.Length > 0)
        {
            made.Name = obj.Name;
        }

        return made;
    }

    private void SetProperties(SceneObject made, TiledObject obj, ErrorPlace place)
    {
        // Items of one list are separate properties and may come in any order, so they are
        // gathered here and the list is set once all properties have been seen.
        var lists = new Dictionary<(Component, SettableMember), List<ListItem>>();
        foreach (var property in obj.Properties.All)
        {
            var at = place.Inside($"property \"{property.Name}\"");
            var (component, member, index) = PropertyTargets.Find(made, property.Name, place);
            if (index is { } item)
            {
                CollectItem(lists, component, member, new ListItem(item, property, at));
            }
            else
            {
                SetField(component, member, property, at);
            }
        }

        foreach (var ((component, member), items) in lists)
        {
            SetList(component, member, items);
        }
    }

    private static void CollectItem(Dictionary<(Component, SettableMember), List<ListItem>> lists, Component component, SettableMember member, ListItem item)
    {
        // An index on a field that isn't a list, such as "speed[0]" on a number, fails here.
        if (member.ItemType is null)
        {
            throw item.Place.Fail($"the field is a {PropertyValues.TypeName(member.Type)}, not a list; name it without an index.");
        }

        if (!lists.TryGetValue((component, member), out var items))
        {
            items = [];
            lists[(component, member)] = items;
        }

        items.Add(item);
    }

    /// <summary>A list field gets a new list of exactly the items the map names, from [0] without a gap.</summary>
    private void SetList(Component component, SettableMember member, List<ListItem> items)
    {
        // After sorting, each index must equal its position: [0], [2] fails at position 1, and so
        // does a repeated [0], [0]. The list's size thus comes from the number of items given, and
        // a lone huge index can't force a huge allocation.
        items.Sort(static (a, b) => a.Index.CompareTo(b.Index));
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Index != i)
            {
                throw items[i].Place.Fail($"item [{items[i].Index}] is set but item [{i}] is not; a list's items are numbered from [0] without a gap.");
            }
        }

        var list = member.NewList(items.Count);
        var itemType = member.ItemType!;
        foreach (var item in items)
        {
            SetItem(list, item.Index, itemType, item.Property, item.Place);
        }

        // Reference items are still unfilled at this point. ItemSlot writes them into this same
        // list object during wiring, so the component has to hold this instance.
        member.Set(component, list);
    }

    /// <summary>
    /// Plain values are converted and set at once. An object property has its field type checked
    /// now, but its target is looked up during wiring.
    /// </summary>
    private void SetField(Component component, SettableMember member, TiledProperty property, ErrorPlace at)
    {
        if (member.ItemType is not null)
        {
            throw at.Fail($"the field is a list ({PropertyValues.TypeName(member.Type)}); set its items as {property.Name}[0], {property.Name}[1], ...");
        }

        if (property.Type == TiledPropertyType.Object)
        {
            RequireReferenceType(member.Type, at);
            references.Add(new PendingReference(new MemberSlot(component, member), member.Type, (int)property.Value, at));
        }
        else
        {
            member.Set(component, PropertyValues.Convert(property, member.Type, at));
        }
    }

    /// <summary>
    /// Until wiring, a reference item keeps whatever NewList put at its index.
    /// </summary>
    private void SetItem(System.Collections.IList list, int index, Type itemType, TiledProperty property, ErrorPlace at)
    {
        if (property.Type == TiledPropertyType.Object)
        {
            RequireReferenceType(itemType, at);
            references.Add(new PendingReference(new ItemSlot(list, index), itemType, (int)property.Value, at));
        }
        else
        {
            list[index] = PropertyValues.Convert(property, itemType, at);
        }
    }

    /// <summary>
    /// Checked before queuing, so a wrong field type fails even when the property refers to no
    /// object.
    /// </summary>
    private static void RequireReferenceType(Type type, ErrorPlace at)
    {
        if (!PropertyTargets.TakesReference(type))
        {
            throw at.Fail($"an object property cannot set a field of type {PropertyValues.TypeName(type)}; it sets scene object or component fields.");
        }
    }

    /// <summary>
    /// Id 0 stands for no object and sets the field or item to null; another id missing from the
    /// table is an error.
    /// </summary>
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

        // A SceneObject field takes the target itself; other types that pass RequireReferenceType
        // are looked up among the target's components.
        if (pending.Type == typeof(SceneObject))
        {
            return target;
        }

        return FindComponent(target, pending.Type)
            ?? throw pending.Place.Fail($"refers to object {pending.TargetId} '{target.Name}', which has no {pending.Type.Name} component.");
    }

    // The component on the object itself, or failing that the first one in its children, depth first.
    private static Component? FindComponent(SceneObject obj, Type type)
    {
        foreach (var component in obj.Components)
        {
            // Subclasses match too, so a field of a base component type accepts a derived
            // component.
            if (type.IsInstanceOfType(component))
            {
                return component;
            }
        }

        // The first child's whole subtree is searched before the second child, so a deep match
        // there wins over a shallow one in a later child.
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

    /// <summary>
    /// Sorted by ordinal comparison so the error message lists the names in the same order on each
    /// run.
    /// </summary>
    private string KnownTemplates()
    {
        var names = templates.Names.Order(StringComparer.Ordinal).ToList();
        return names.Count == 0 ? "none" : string.Join(", ", names);
    }

    private readonly record struct ListItem(int Index, TiledProperty Property, ErrorPlace Place);

    /// <summary>An object property waiting for its target: what it sets, the type it needs and the target's Tiled id.</summary>
    private readonly record struct PendingReference(IReferenceSlot Slot, Type Type, int TargetId, ErrorPlace Place);

    /// <summary>
    /// Lets WireReferences set a whole field and a single list item in the same way.
    /// </summary>
    private interface IReferenceSlot
    {
        void Set(object? value);
    }

    private sealed record MemberSlot(Component Component, SettableMember Member) : IReferenceSlot
    {
        public void Set(object? value) => Member.Set(Component, value);
    }

    /// <summary>
    /// The index is within the list, because SetList has checked that the items run from 0 to Count
    /// - 1.
    /// </summary>
    private sealed record ItemSlot(System.Collections.IList List, int Index) : IReferenceSlot
    {
        public void Set(object? value) => List[Index] = value;
    }
}
