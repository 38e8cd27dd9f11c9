using System.Numerics;
using Jetpack.Game.Flow;
using Jetpack.Runtime;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Templates;

/// <summary>An invisible area that records the level as finished when anything enters it.</summary>
public static class NextLevelTemplate
{
    public const string Name = "NextLevel";

    public static SceneObject Build()
    {
        var area = new SceneObject(Name);
        area.Add(new Shape { Kind = ShapeKind.Box, Size = new Vector2(2f, 3f), Offset = new Vector2(0f, 1.5f), IsTrigger = true });
        area.Add(new NextLevel());
        return area;
    }
}
