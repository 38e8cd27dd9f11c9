using System.Numerics;
using Jetpack.Runtime;

namespace Jetpack.Game.Showcase;

/// <summary>Bobs every object it is given up and down a little each frame, so the bench moves what it draws.</summary>
public sealed class BenchSwarm : Component
{
    /// <summary>World units.</summary>
    public const float Height = 0.2f;

    public List<SceneObject> Members { get; set; } = [];

    public List<Vector2> Homes { get; set; } = [];

    protected override void OnFrame()
    {
        var time = (float)Time.Time;
        for (var i = 0; i < Members.Count; i++)
        {
            var home = Homes[i];
            Members[i].LocalPosition = new Vector3(home.X, home.Y + (MathF.Sin((time * 3f) + i) * Height), 0f);
        }
    }
}
