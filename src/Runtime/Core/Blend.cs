using System.Numerics;

namespace Jetpack.Runtime;

/// <summary>
/// Linear blends that give the same bits on every machine and in every build. The library's Lerp
/// fuses its last multiply and add where the processor can, so the native build (which targets
/// processors without fused multiply-add) and the JIT build on a newer processor would end a
/// replay a last bit apart; these use the library's formula, a * (1 - t) + b * t, unfused. A blend
/// of two equal values is that value exactly (a platform moving sideways keeps its height to the bit).
/// </summary>
public static class Blend
{
    public static float Linear(float a, float b, float t) => a == b ? a : (a * (1f - t)) + (b * t);

    public static Vector2 Linear(Vector2 a, Vector2 b, float t) => new(Linear(a.X, b.X, t), Linear(a.Y, b.Y, t));

    public static Vector2 Linear(Vector2 a, Vector2 b, Vector2 t) => new(Linear(a.X, b.X, t.X), Linear(a.Y, b.Y, t.Y));

    public static Vector3 Linear(Vector3 a, Vector3 b, float t) => new(Linear(a.X, b.X, t), Linear(a.Y, b.Y, t), Linear(a.Z, b.Z, t));

    public static Vector4 Linear(Vector4 a, Vector4 b, float t) =>
        new(Linear(a.X, b.X, t), Linear(a.Y, b.Y, t), Linear(a.Z, b.Z, t), Linear(a.W, b.W, t));
}
