using System.Numerics;
using Jetpack.Game.Enemies;
using Jetpack.Runtime;

namespace Jetpack.Game.Scenes;

/// <summary>
/// Level 6 with its enemies copied until there are so many, for measuring how the cost of a frame
/// grows with the work: "Crowd9" (the level as it is) to "Crowd9000". Each copy stands beside its
/// original, a fraction of a unit aside, so every copy walks, watches and is drawn where the level
/// put its enemy. The dragon is not copied.
/// </summary>
public static class CrowdScene
{
    /// <summary>The enemy counts of the crowd scenes, each a scene of its own.</summary>
    public static readonly IReadOnlyList<int> Sizes = [9, 90, 900, 2700, 9000];

    private const string LevelMap = "levels/level6.tmj";

    /// <summary>World units between two copies of one enemy, in a row of <see cref="RowLength"/> around it.</summary>
    private const float CopySpacing = 0.2f;
    private const int RowLength = 9;

    public static string Name(int enemies) => $"Crowd{enemies}";

    public static void AddTo(SceneList scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        foreach (var size in Sizes)
        {
            scenes.Add(Name(size), scene => Build(scene, size));
        }
    }

    private static void Build(Scene scene, int enemies)
    {
        LevelScene.Build(scene, LevelMap);
        var originals = scene.Roots.Where(IsEnemy).ToList();
        for (var made = originals.Count; made < enemies && originals.Count > 0; made++)
        {
            var original = originals[made % originals.Count];
            var aside = ((made / originals.Count % RowLength) - (RowLength / 2)) * CopySpacing;
            scene.Spawn(original, original.Position + new Vector3(aside, 0f, 0f), original.Rotation);
        }
    }

    private static bool IsEnemy(SceneObject root) =>
        root.Get<PatrolAI>() is not null || root.Get<Patrolenemy>() is not null || root.Get<pushkaEnemy>() is not null || root.Get<Enemy>() is { dragon: false };
}
