/*
 * Holds the descriptors that give each build error its id, text and severity. Their placeholders
 * are filled by position, so the argument arrays in LiteralNames must keep the same order and
 * count.
 */
using Microsoft.CodeAnalysis;

namespace Jetpack.Generators;

/// <summary>The build errors the generator reports.</summary>
internal static class Rules
{
    private const string Category = "Jetpack.Components";

    public static readonly DiagnosticDescriptor UnknownDelayedCall = new(
        "JC0001",
        "A delayed call names no operation",
        "{0} has no parameterless operation named '{1}' returning nothing",
        Category,
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    /// <summary>
    /// CheckBinding fills {2} from Names.Taking, for example "an int", or "no argument" when the
    /// constructor has no third parameter.
    /// </summary>
    public static readonly DiagnosticDescriptor UnknownBinding = new(
        "JC0002",
        "A binding names no operation",
        "{0} has no operation '{1}' taking {2} and returning nothing",
        Category,
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    /// <summary>
    /// No class is named, because a clip event does not say which component will receive it: {0} is
    /// the operation and {1} the argument.
    /// </summary>
    public static readonly DiagnosticDescriptor UnknownClipEvent = new(
        "JC0003",
        "A clip event names no operation",
        "No component class has a public operation '{0}' taking {1} and returning nothing",
        Category,
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public static readonly DiagnosticDescriptor FusedBlend = new(
        "JC0020",
        "A blend that rounds differently from one processor to another",
        "{0} fuses its multiply and add where the processor can, so a replay would end a last bit apart between machines and builds; use Jetpack.Runtime.Blend.Linear",
        Category,
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    /// <summary>
    /// {1} has to read on from the class name, as TableWriter's problem texts do: "cannot be
    /// copied: its field ...".
    /// </summary>
    public static readonly DiagnosticDescriptor Unreachable = new(
        "JC0010",
        "A component class the generated tables cannot reach",
        "The component class {0} {1}",
        Category,
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);
}
