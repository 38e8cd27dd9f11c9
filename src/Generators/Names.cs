using Microsoft.CodeAnalysis;

namespace Jetpack.Generators;

/// <summary>The runtime's types the generator looks for, by metadata name.</summary>
internal static class Names
{
    public const string Component = "Jetpack.Runtime.Component";
    public const string NotCopied = "Jetpack.Runtime.NotCopiedAttribute";
    public const string SceneObject = "Jetpack.Runtime.SceneObject";
    public const string Binding = "Jetpack.Runtime.UI.Binding";
    public const string AnimationClip = "Jetpack.Runtime.Animation.AnimationClip";

    /// <summary>The moments a component may override, with the flag each sets and its parameter count.</summary>
    public static readonly (string Method, string Flag, int Parameters)[] Moments =
    [
        ("OnFirstFrame", "FirstFrame", 0),
        ("OnFrame", "Frame", 0),
        ("OnPhysicsStep", "PhysicsStep", 0),
        ("OnTriggerBegin", "TriggerBegin", 1),
        ("OnTriggerLasts", "TriggerLasts", 1),
        ("OnTriggerEnd", "TriggerEnd", 1),
        ("OnSolidBegin", "SolidBegin", 1),
        ("OnSolidEnd", "SolidEnd", 1),
    ];

    public static readonly SymbolDisplayFormat Qualified = SymbolDisplayFormat.FullyQualifiedFormat;

    public static string Of(ITypeSymbol type) => type.WithNullableAnnotation(NullableAnnotation.NotAnnotated).ToDisplayString(Qualified);

    public static bool Is(ITypeSymbol? type, string metadataName) => type is not null && FullName(type) == metadataName;

    public static string FullName(ITypeSymbol type) =>
        type.ContainingType is { } outer ? FullName(outer) + "." + type.MetadataName
        : type.ContainingNamespace is { IsGlobalNamespace: false } ns ? ns.ToDisplayString() + "." + type.MetadataName
        : type.MetadataName;

    /// <summary>True for the component base class and every class deriving from it.</summary>
    public static bool IsComponent(ITypeSymbol? type)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            if (Is(t, Component))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The argument types an operation may take: none, or one of these.</summary>
    public static bool IsOperationArgument(ITypeSymbol type) =>
        type.SpecialType is SpecialType.System_Int32 or SpecialType.System_Single or SpecialType.System_String or SpecialType.System_Boolean;

    /// <summary>How the runtime's messages name an argument type.</summary>
    public static string Taking(ITypeSymbol? argument) => argument?.SpecialType switch
    {
        null => "no argument",
        SpecialType.System_Int32 => "an int",
        SpecialType.System_Single => "a float",
        SpecialType.System_Boolean => "a bool",
        _ => "a string",
    };
}
