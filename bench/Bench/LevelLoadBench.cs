using BenchmarkDotNet.Attributes;
using Jetpack.Game.Levels;
using Jetpack.Game.Templates;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Physics;

namespace Jetpack.Bench;

/// <summary>
/// Loading a large level (400 x 60 tiles, three tile layers, 300 objects with properties and
/// references): reading the map alone, and reading plus building it into a fresh scene.
/// </summary>
[MemoryDiagnoser]
public class LevelLoadBench
{
    private string folder = null!;
    private string mapPath = null!;
    private string mapJson = null!;
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), $"jetpack-level-bench-{Environment.ProcessId}");
        mapPath = LevelLoadMapWriter.Write(folder);
        mapJson = File.ReadAllText(mapPath);
        var scenes = new SceneList();
        scenes.Add("Bench", scene => LevelLoader.Load(mapPath, scene, Templates()));
        host = new HeadlessHost(scenes);
        host.Start(0);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public TiledMap Parse() => TiledMap.Parse(mapJson, mapPath);

    /// <summary>Reads the file and builds the scene; the previous copy of the scene is removed first, as a scene load does.</summary>
    [Benchmark]
    public int LoadAndBuild()
    {
        host.Start(0);
        return host.Scene.Objects.Count;
    }

    private static TemplateCatalog Templates()
    {
        var catalog = new TemplateCatalog();
        catalog.Register("Crate", () =>
        {
            var crate = new SceneObject("Crate");
            crate.Add(new Sprite());
            crate.Add(new Shape());
            return crate;
        });
        catalog.Register("Walker", () =>
        {
            var walker = new SceneObject("Walker");
            walker.Add(new Walker());
            var body = new SceneObject("Body");
            body.Add(new Shape { Size = new(1f, 2f) });
            body.SetParent(walker, keepWorldPosition: false);
            return walker;
        });
        return catalog;
    }

    /// <summary>Stands in for a game component with a tuning value and an object reference set by the map.</summary>
    public sealed class Walker : Component
    {
        public float Speed { get; set; }
        public SceneObject? Target { get; set; }
    }
}
