using System.Numerics;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Game.Tests.Levels;

/// <summary>A test component with one member of every kind a map can set.</summary>
public sealed class Mover : Component
{
    public float speed;
    public int count;
    public bool loop;
    public string label = "";
    public Color tint;
    public Vector2 path;
    public SceneObject? target;
    public Door? partner;
    public SceneObject? spare;
    public SceneObject[] stops = [];
    public List<float> weights = [];
    public Door[] doors = [];

    /// <summary>Set by the template code, never by the map.</summary>
    public TestRecord? record;

    public Vector3 Lift { get; set; }
}
