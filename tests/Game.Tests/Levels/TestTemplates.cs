/*
 * Builds the catalog through which test maps place objects by template name. Its factories return
 * a new object tree at each call, while the movers share one TestRecord.
 */
using Jetpack.Game.Templates;
using Jetpack.Runtime;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Tests.Levels;

/// <summary>The templates the test maps place: "Mover" (with a child "Light" carrying a Glow) and "Door".</summary>
internal static class TestTemplates
{
    public static TemplateCatalog Catalog(GameRuntime runtime)
    {
        // A second catalog for the same runtime reuses the record already registered, so tests can
        // compare it by reference.
        var record = runtime.Shared.Find<TestRecord>() ?? runtime.Shared.Register(new TestRecord());
        var catalog = new TemplateCatalog();
        catalog.Register("Mover", () => Mover(record));
        catalog.Register("Door", Door);
        return catalog;
    }

    private static SceneObject Mover(TestRecord record)
    {
        var root = new SceneObject("Mover");
        var light = new SceneObject("Light");
        light.Add(new Glow { radius = 1f });
        light.SetParent(root, keepWorldPosition: false);
        // spare starts out pointing at the child, which gives a map a reference to clear.
        root.Add(new Mover { speed = 1f, record = record, spare = light });
        return root;
    }

    private static SceneObject Door()
    {
        var root = new SceneObject("Door");
        root.Add(new Door());
        root.Add(new Shape { Size = new(1f, 2f), IsTrigger = true });
        return root;
    }
}
