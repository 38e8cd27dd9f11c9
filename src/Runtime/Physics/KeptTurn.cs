using System.Numerics;

namespace Jetpack.Runtime.Physics;

/// <summary>
/// The scale-and-turn part of one turned object's local matrix, kept while its rotation and scale
/// stay the same to the bit: code moves most turned bodies (aimed bullets, a mirrored walker) without
/// turning them, so their matrix is one multiply by the new position instead of a new turn each step.
/// The product is the one <see cref="SceneObject.LocalMatrix"/> makes, in the same order, so the
/// result is the same to the bit.
/// </summary>
internal struct KeptTurn
{
    private Vector3 rotation;
    private Vector3 scale;
    private Matrix4x4 turn;
    private bool known;

    public Matrix4x4 LocalOf(SceneObject obj)
    {
        var (nowRotation, nowScale) = (obj.LocalRotation, obj.LocalScale);
        if (!known || !SameBits(nowRotation, rotation) || !SameBits(nowScale, scale))
        {
            turn = Matrix4x4.CreateScale(nowScale)
                * Matrix4x4.CreateFromYawPitchRoll(Radians(nowRotation.Y), Radians(nowRotation.X), Radians(nowRotation.Z));
            (rotation, scale, known) = (nowRotation, nowScale, true);
        }

        return turn * Matrix4x4.CreateTranslation(obj.LocalPosition);
    }

    private static float Radians(float degrees) => degrees * (MathF.PI / 180f);

    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);
}
