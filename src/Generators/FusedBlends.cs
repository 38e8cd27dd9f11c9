using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Operations;

namespace Jetpack.Generators;

/// <summary>
/// Finds the library's blends and multiply-add estimates, which round one way on processors with
/// fused multiply-add and another way without (the native build targets the latter): a replay would
/// end a last bit apart between machines and between builds. The game blends with Blend.Linear.
/// </summary>
internal static class FusedBlends
{
    public static Found? Check(IOperation? operation) =>
        operation is IInvocationOperation call && IsFusedBlend(call.TargetMethod)
            ? new Found(Rules.FusedBlend, call.Syntax.GetLocation(), [$"{call.TargetMethod.ContainingType.Name}.{call.TargetMethod.Name}"])
            : null;

    private static bool IsFusedBlend(IMethodSymbol method) =>
        method.ContainingNamespace?.ToDisplayString() is "System" or "System.Numerics" or "System.Runtime.Intrinsics"
        && method.Name is "Lerp" or "MultiplyAddEstimate"
        && method.ContainingType.Name is "Vector2" or "Vector3" or "Vector4" or "Single" or "Double" or "Vector" or "Vector128" or "Vector256" or "Quaternion";
}
