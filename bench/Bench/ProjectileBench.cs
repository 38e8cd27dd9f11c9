using System.Numerics;
using BenchmarkDotNet.Attributes;
using Jetpack.Game;
using Jetpack.Game.Content;
using Jetpack.Game.Enemies;
using Jetpack.Game.Player;
using Jetpack.Game.Templates;
using Jetpack.Game.Weapons;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Physics;

namespace Jetpack.Bench;

/// <summary>
/// 200 pistol projectiles in flight among 60 walkers on their paths, headless. The walkers are too
/// tough to die, so every hit removes a projectile and a fresh one takes its place before the next
/// frame: the count in flight stays at 200, and the figure includes the spawning and the hits. One
/// invocation is one whole frame (the player's weapons, enemies, physics, contacts and removals).
/// </summary>
[MemoryDiagnoser]
public class ProjectileBench
{
    private const int Projectiles = 200;
    private const int Enemies = 60;
    private const float FieldWidth = 120f;

    private readonly Random random = new(11);
    private HeadlessHost host = null!;
    private ObjectTemplate bullet = null!;

    [GlobalSetup]
    public void Setup()
    {
        var scenes = new SceneList();
        scenes.Add("Volley", Build);
        host = new HeadlessHost(scenes);
        GameSetup.Install(host.Runtime);
        host.Start(0);
        bullet = host.Scene.FindByTag(Tags.Player)!.Get<WeaponInventory>()!.weapons[1].Get<Pistol>()!.ammo!;
        for (var frame = 0; frame < 120; frame++)
        {
            Frame();
        }

        var flying = host.Scene.Objects.Count(static o => o.Get<AmmoPistol>() is not null && o.Exists);
        var walkers = host.Scene.Objects.Count(static o => o.Get<Enemy>() is not null && o.IsLiveInScene);
        if (walkers != Enemies || flying < Projectiles)
        {
            throw new InvalidOperationException($"The bench scene has {walkers} walkers and {flying} projectiles.");
        }
    }

    [Benchmark]
    public void Frame()
    {
        TopUp();
        host.Step();
    }

    private void TopUp()
    {
        var flying = 0;
        foreach (var obj in host.Scene.Objects)
        {
            if (obj.Exists && obj.Get<AmmoPistol>() is not null)
            {
                flying++;
            }
        }

        for (; flying < Projectiles; flying++)
        {
            var at = new Vector3((float)random.NextDouble() * FieldWidth, 0.3f + ((float)random.NextDouble() * 1.2f), 0f);
            var turn = new Vector3(0f, 0f, random.Next(2) * 180f);
            host.Scene.Spawn(bullet, at, turn);
        }
    }

    private static void Build(Scene scene)
    {
        var assets = scene.Runtime.Shared.Get<GameAssets>();
        var ground = new SceneObject("Ground") { Tag = Tags.Ground, LocalPosition = new Vector3(FieldWidth / 2f, -1f, 0f) };
        ground.Add(new Shape { Kind = ShapeKind.Box, Size = new Vector2(FieldWidth + 40f, 2f) });
        scene.Add(ground);

        // The player stands aside, out of the walkers' way; its pistol gives the projectile template.
        var player = PlayerTemplate.Build(assets);
        player.LocalPosition = new Vector3(-15f, 0f, 0f);
        scene.Add(player);

        for (var i = 0; i < Enemies; i++)
        {
            var x = (i + 0.5f) * FieldWidth / Enemies;
            var left = scene.Add(new SceneObject("Left") { LocalPosition = new Vector3(x - 0.8f, 0f, 0f) });
            var right = scene.Add(new SceneObject("Right") { LocalPosition = new Vector3(x + 0.8f, 0f, 0f) });
            var walker = EnemyTemplates.BuildWalker(assets);
            walker.LocalPosition = new Vector3(x, 0f, 0f);
            var enemy = walker.Get<Enemy>()!;
            enemy.Left = left;
            enemy.Right = right;
            enemy.health = int.MaxValue;
            scene.Add(walker);
        }
    }
}
