/*
 * Checks the Tiled project file in two ways: the committed copy must equal what ProjectFile.Write
 * makes, and the classes in that text must match the game's templates. Classes and Members read
 * the written JSON, while Templates starts the game in a headless host to get the real catalog.
 * One test goes all the way round, turning the offered classes into a map and loading it.
 */
using System.Text.Json.Nodes;
using Jetpack.Game;
using Jetpack.Game.Content;
using Jetpack.Game.Levels;
using Jetpack.Game.Templates;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;
using Jetpack.Tools.TiledProject;

namespace Jetpack.Tools.Tests.Levels;

/// <summary>The levels folder's Tiled project is written from the game's templates and says what the loader reads.</summary>
public sealed class TiledProjectTests
{
    /// <summary>
    /// Must stay above Written: static fields are set in the order they are written, and Written
    /// needs this one.
    /// </summary>
    private static readonly ContentFolder Content = ContentFolder.Locate();

    private static readonly string Written = ProjectFile.Write(Content);

    [Fact]
    public void TheCommittedProjectIsWhatTheWriterWrites()
    {
        // A checkout may turn line endings into CRLF, so they are made \n before comparing. The
        // writer's text is taken as it is and must use \n.
        var committed = File.ReadAllText(Content.PathOf(ProjectFile.PathInContent)).ReplaceLineEndings("\n");

        Assert.True(committed == Written, $"{ProjectFile.PathInContent} is out of date: run dotnet run --project tools/TiledProject");
    }

    [Fact]
    public void EveryTemplateIsAClassForObjects()
    {
        var templates = Templates(out _);
        var classes = Classes().ToList();

        // Just the template names are sorted here, so the writer has to list its classes in
        // ordinal order too.
        Assert.Equal(templates.Names.Order(StringComparer.Ordinal), classes.Select(c => c["name"]!.GetValue<string>()));
        Assert.All(classes, c => Assert.Equal("object", Assert.Single(c["useAs"]!.AsArray())!.GetValue<string>()));
        // Member names read as component, dot, field. A list entry adds its index, as in
        // moveSpots[0], and a component on a child object is led by the child's path, as in Body/.
        Assert.Contains(Members("PatrolAI"), m => m.Name == "PatrolAI.point" && m.Type == "object");
        Assert.Contains(Members("Patrolenemy"), m => m.Name == "Patrolenemy.moveSpots[0]" && m.Type == "object");
        Assert.Contains(Members("pushkaEnemy"), m => m.Name == "Body/PushkaShoot.timeStartShot" && m.Type == "int");
        Assert.Contains(Members("pushkaEnemy"), m => m.Name == "Shape.Size" && m.Type == "string");
        Assert.Contains(Members("trig"), m => m.Name == "trig.index" && m.Type == "int" && m.Value == "3");
    }

    /// <summary>
    /// A map that places every class once with every member the project lists, at the value it
    /// offers, loads through the game's loader: each name reaches a field and each type converts.
    /// </summary>
    [Fact]
    public void AMapSettingEveryMemberAsOfferedLoads()
    {
        var objects = new JsonArray();
        var id = 1;
        foreach (var type in Classes())
        {
            var properties = new JsonArray();
            foreach (var member in type["members"]!.AsArray())
            {
                // A JSON node can have one parent only, and adding a member that still belongs to
                // the class would throw, so a copy goes in.
                properties.Add(member!.DeepClone());
            }

            // The id is used first and raised in the "x" line, so the objects get ids 1, 2, 3 at x
            // 16, 32, 48. After the loop it is one more than the number of objects.
            objects.Add(new JsonObject
            {
                ["id"] = id,
                ["name"] = "",
                ["type"] = type["name"]!.GetValue<string>(),
                ["point"] = true,
                ["x"] = 16 * id++,
                ["y"] = 64,
                ["width"] = 0,
                ["height"] = 0,
                ["rotation"] = 0,
                ["visible"] = true,
                ["properties"] = properties,
            });
        }

        // The width leaves room for the last object: three classes end with id 4, so the map is 5
        // tiles or 80 pixels wide and the last object stands at 48.
        var map = new JsonObject
        {
            ["type"] = "map",
            ["orientation"] = "orthogonal",
            ["renderorder"] = "right-down",
            ["infinite"] = false,
            ["width"] = id + 1,
            ["height"] = 8,
            ["tilewidth"] = 16,
            ["tileheight"] = 16,
            ["nextlayerid"] = 2,
            ["nextobjectid"] = id,
            ["tilesets"] = new JsonArray(),
            ["layers"] = new JsonArray(new JsonObject
            {
                ["id"] = 1,
                ["name"] = "Things",
                ["type"] = "objectgroup",
                ["visible"] = true,
                ["opacity"] = 1,
                ["x"] = 0,
                ["y"] = 0,
                ["objects"] = objects,
            }),
        };
        var templates = Templates(out var host);

        var level = LevelLoader.Build(TiledMap.Parse(map.ToJsonString(), "every-class.tmj"), host.Scene, templates);

        // As id ended one past the last object, id - 1 is the number placed; a smaller count would
        // mean the loader dropped some.
        Assert.Equal(id - 1, level.Objects.Count);
    }

    /// <summary>
    /// Parses the text anew at each call, so callers don't share nodes.
    /// </summary>
    private static IEnumerable<JsonObject> Classes() =>
        JsonNode.Parse(Written)!["propertyTypes"]!.AsArray().Select(c => c!.AsObject());

    /// <summary>
    /// Throws if the class is missing or listed twice. Values come as JSON text without the outer
    /// quotes, so the number 3 and the string "3" both read "3".
    /// </summary>
    private static IEnumerable<(string Name, string Type, string Value)> Members(string className) =>
        Classes().Single(c => c["name"]!.GetValue<string>() == className)["members"]!.AsArray()
            .Select(m => (m!["name"]!.GetValue<string>(), m["type"]!.GetValue<string>(), m["value"]!.ToJsonString().Trim('"')));

    /// <summary>
    /// Hands out the host as well, because a level must be built in the scene of the runtime its
    /// templates belong to.
    /// </summary>
    private static TemplateCatalog Templates(out HeadlessHost host)
    {
        var scenes = new SceneList();
        // An empty scene gives Start something to run without adding objects of its own. The game
        // is installed before the start, and the catalog is then read from the runtime's shared
        // services.
        scenes.Add("Empty", _ => { });
        host = new HeadlessHost(scenes);
        GameSetup.Install(host.Runtime, Content);
        host.Start(0);
        return host.Runtime.Shared.Get<TemplateCatalog>();
    }
}
