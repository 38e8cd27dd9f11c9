using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Jetpack.Game;
using Jetpack.Game.Content;
using Jetpack.Game.Templates;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Physics;
using Jetpack.Runtime.Storage;

namespace Jetpack.Tools.TiledProject;

/// <summary>
/// The Tiled project of the levels folder: one custom class per template a map may place, whose
/// members are the template's settable fields, named as the loader reads them ("Component.field",
/// "Child/Component.field", "Component.list[0]"), typed as Tiled must give them, with the
/// template's own values as defaults. Tiled then offers the classes by name and their fields by name.
/// </summary>
public static class ProjectFile
{
    /// <summary>Items offered for a list field that a template leaves shorter; more can be added by hand, named the same way.</summary>
    private const int ListItemsOffered = 4;

    private const string ClassColour = "#ff8a6bd1";

    private const string GameNamespace = "Jetpack.Game";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, IndentSize = 4 };

    /// <summary>Where the project lies in the content folder.</summary>
    public const string PathInContent = "levels/levels.tiled-project";

    public static string Write(ContentFolder content)
    {
        var templates = Templates(content);
        var classes = new JsonArray();
        var id = 1;
        foreach (var name in templates.Names.Order(StringComparer.Ordinal))
        {
            classes.Add(Class(id++, name, templates.TryBuild(name)!));
        }

        var project = new JsonObject
        {
            ["automappingRulesFile"] = "",
            ["commands"] = new JsonArray(),
            ["compatibilityVersion"] = 1080, // Tiled 1.8 compatible files: an object's class is saved as its "type"
            ["extensionsPath"] = "extensions",
            ["folders"] = new JsonArray("."),
            ["properties"] = new JsonArray(),
            ["propertyTypes"] = classes,
        };
        return project.ToJsonString(Indented).ReplaceLineEndings("\n") + "\n";
    }

    public static int ClassCount(string projectText) =>
        JsonNode.Parse(projectText)!["propertyTypes"]!.AsArray().Count;

    /// <summary>The game's templates, as a level's scene gets them.</summary>
    private static TemplateCatalog Templates(ContentFolder content)
    {
        var runtime = new GameRuntime(new SceneList(), StoredSettings.InMemory(), null, new RuntimeLog());
        GameSetup.Install(runtime, content);
        return runtime.Shared.Get<TemplateCatalog>();
    }

    private static JsonObject Class(int id, string name, SceneObject template)
    {
        var members = new JsonArray();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (path, obj) in ObjectsOf(template, ""))
        {
            foreach (var component in obj.Components)
            {
                var prefix = path + component.GetType().Name + ".";
                foreach (var member in SettableMembers(component.GetType()).Where(m => IsOffered(component, path, m)))
                {
                    foreach (var entry in Entries(prefix + member.Name, member, member.Read(component)))
                    {
                        if (seen.Add(entry["name"]!.GetValue<string>()))
                        {
                            members.Add(entry);
                        }
                    }
                }
            }
        }

        return new JsonObject
        {
            ["color"] = ClassColour,
            ["drawFill"] = true,
            ["id"] = id,
            ["members"] = members,
            ["name"] = name,
            ["type"] = "class",
            ["useAs"] = new JsonArray("object"),
        };
    }

    /// <summary>
    /// The fields a designer sets: every field of the game's own components, and of the runtime's
    /// parts only the size and offset of the root's area (a cannon's watch area, a trigger's reach);
    /// the rest of the runtime's parts (bodies, pictures, widgets) are the template's business.
    /// </summary>
    private static bool IsOffered(Component component, string path, Member member) =>
        component.GetType().Namespace?.StartsWith(GameNamespace, StringComparison.Ordinal) == true
        || (component is Shape && path.Length == 0 && member.Name is nameof(Shape.Size) or nameof(Shape.Offset));

    /// <summary>The template's root and every object under it, each with the "Child/" path the loader finds it by.</summary>
    private static IEnumerable<(string Path, SceneObject Obj)> ObjectsOf(SceneObject obj, string path)
    {
        yield return (path, obj);
        foreach (var child in obj.Children)
        {
            foreach (var below in ObjectsOf(child, path + child.Name + "/"))
            {
                yield return below;
            }
        }
    }

    /// <summary>The member's Tiled entries: one, or for a list one per item offered.</summary>
    private static IEnumerable<JsonObject> Entries(string name, Member member, object? value)
    {
        if (member.ItemType is { } itemType)
        {
            if (TiledType(itemType) is null)
            {
                yield break;
            }

            var items = value as IList;
            var count = Math.Max(items?.Count ?? 0, ListItemsOffered);
            for (var i = 0; i < count; i++)
            {
                var item = items is not null && i < items.Count ? items[i] : null;
                yield return Entry($"{name}[{i}]", itemType, item);
            }

            yield break;
        }

        if (TiledType(member.Type) is not null)
        {
            yield return Entry(name, member.Type, value);
        }
    }

    private static JsonObject Entry(string name, Type type, object? value)
    {
        var tiledType = TiledType(type)!;
        var entry = new JsonObject { ["name"] = name, ["type"] = tiledType };
        entry["value"] = tiledType switch
        {
            "object" => 0,
            "int" => (int)value!,
            "float" => type == typeof(double) ? (double)value! : Decimal((float)value!),
            "bool" => (bool)value!,
            "color" => ColourText((Color)value!),
            _ => value switch
            {
                Vector2 v => Numbers(v.X, v.Y),
                Vector3 v => Numbers(v.X, v.Y, v.Z),
                string text => text,
                _ => "",
            },
        };
        return entry;
    }

    /// <summary>How Tiled must type a property that sets a field of <paramref name="type"/>; null for a type no map can set.</summary>
    private static string? TiledType(Type type) => type switch
    {
        _ when type == typeof(int) => "int",
        _ when type == typeof(float) || type == typeof(double) => "float",
        _ when type == typeof(bool) => "bool",
        _ when type == typeof(string) || type == typeof(Vector2) || type == typeof(Vector3) => "string",
        _ when type == typeof(Color) => "color",
        _ when type == typeof(SceneObject) || typeof(Component).IsAssignableFrom(type) => "object",
        _ => null,
    };

    /// <summary>A float as the shortest decimal that reads back as it (0.6, not 0.6000000238418579).</summary>
    private static double Decimal(float value) => double.Parse(value.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    private static string ColourText(Color c) => $"#{c.A:x2}{c.R:x2}{c.G:x2}{c.B:x2}";

    private static string Numbers(params float[] values) =>
        string.Join(",", values.Select(v => v.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// The members a map may set on a component of <paramref name="type"/>, from the game's component
    /// tables (what the loader sets them through), each with its value read from the template; the
    /// switch every component has (<see cref="Component.Enabled"/>) is left out.
    /// </summary>
    private static IEnumerable<Member> SettableMembers(Type type)
    {
        foreach (var settable in ComponentTables.For(type).AllSettables())
        {
            if (settable.Name != nameof(Component.Enabled))
            {
                yield return new Member(settable.Name, settable.Type, settable.ItemType, Reader(type, settable.Name));
            }
        }
    }

    private static Func<object, object?> Reader(Type type, string name)
    {
        const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;
        if (type.GetField(name, Public) is { } field)
        {
            return field.GetValue;
        }

        var property = type.GetProperty(name, Public);
        return property?.GetMethod is { IsPublic: true } ? property.GetValue : _ => null;
    }

    private sealed record Member(string Name, Type Type, Type? ItemType, Func<object, object?> Read);
}
