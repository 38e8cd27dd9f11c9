using System.Numerics;

namespace Jetpack.Runtime.Physics;

/// <summary>A solid contact as one party hears it: the other shape, and the contact normal pointing from the other towards this party.</summary>
public readonly record struct SolidContact(Shape Other, Vector2 Normal, Vector2 Point)
{
    public SceneObject OtherObject => Other.Owner;
}
