using System.Numerics;

namespace Jetpack.Runtime;

/// <summary>
/// Linear blends that give the same bits on every machine and in every build. The library's Lerp
/// fuses its last multiply and add where the processor can, so the native build (which targets
/// processors without fused multiply-add) and the JIT build on a newer processor would end a
/// replay a last bit apart; these are the library's formula, a * (1 - t) + b * t, unfused.
/// </summary>
public static class Blend
{
    public static float Linear(float a, float b, float t) => (a * (1f - t)) + (b * t);

    public static Vector2 Linear(Vector2 a, Vector2 b, float t) => (a * (1f - t)) + (b * t);

    public static Vector2 Linear(Vector2 a, Vector2 b, Vector2 t) => (a * (Vector2.One - t)) + (b * t);

    public static Vector3 Linear(Vector3 a, Vector3 b, float t) => (a * (1f - t)) + (b * t);

    public static Vector4 Linear(Vector4 a, Vector4 b, float t) => (a * (1f - t)) + (b * t);
}
