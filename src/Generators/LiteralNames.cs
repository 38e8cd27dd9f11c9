/*
 * Finds constant operation names that match no method, so that the build can report them. Check
 * sorts an operation by the method called or the type constructed and hands it to one of three
 * checks, which return a Found with the rule, the name's location and the message arguments.
 * Delayed calls and bindings have a known class, so HasOperation walks that class and its bases.
 * Clip events have none, so their names are looked up in a set of public operations cached per
 * compilation. A null result means nothing to report, whether the name matched or could not be
 * judged.
 */
using System.Runtime.CompilerServices;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Operations;

namespace Jetpack.Generators;

/// <summary>
/// Checks the operation names our code gives as constants (a literal or nameof): a delayed call's
/// operation on the calling component's class, a binding's on its target's class, a clip event's on
/// some component class. A name that matches nothing would only fail when the scene is built, so it
/// fails the build instead. Names known only at run time stay the runtime's checks.
/// </summary>
internal static class LiteralNames
{
    /// <summary>
    /// Keyed weakly by compilation, so a set can be collected with its compilation and a changed
    /// compilation gets a new one. A null second item stands for no argument.
    /// </summary>
    private static readonly ConditionalWeakTable<Compilation, HashSet<(string, string?)>> PublicOperations = new();

    public static Found? Check(IOperation? operation) => operation switch
    {
        IInvocationOperation call when call.TargetMethod.Name == "CallAfter" && Names.Is(call.TargetMethod.ContainingType, Names.Component) =>
            CheckDelayedCall(call),
        IInvocationOperation call when call.TargetMethod.Name == "Event" && Names.Is(call.TargetMethod.ContainingType, Names.AnimationClip) =>
            CheckClipEvent(call),
        IObjectCreationOperation creation when creation.Constructor is { } made && Names.Is(made.ContainingType, Names.Binding) =>
            CheckBinding(creation, made),
        _ => null,
    };

    private static Found? CheckDelayedCall(IInvocationOperation call)
    {
        // The receiver's static type decides which class is searched. Both true and null from
        // HasOperation end quietly; only a certain false is reported.
        var target = call.Instance?.Type;
        if (Constant(call, 0) is not { } name || target is not INamedTypeSymbol type || HasOperation(type, name, null, publicOnly: false) != false)
        {
            return null;
        }

        return new Found(Rules.UnknownDelayedCall, NameLocation(call, 0), [type.Name, name]);
    }

    private static Found? CheckBinding(IObjectCreationOperation creation, IMethodSymbol constructor)
    {
        if (creation.Arguments.Length < 2 || Constant(creation.Arguments[1]) is not { } name)
        {
            return null;
        }

        // The argument may be wrapped in a conversion to the parameter's type, so it is unwrapped
        // to find the target's own class.
        var target = Unconverted(creation.Arguments[0].Value).Type as INamedTypeSymbol;
        var argument = constructor.Parameters.Length > 2 ? constructor.Parameters[2].Type : null;
        // A target typed as the component base itself is passed over: HasOperation stops at that
        // class and would answer false for any name.
        if (target is null || Names.Is(target, Names.Component) || HasOperation(target, name, argument, publicOnly: false) != false)
        {
            return null;
        }

        return new Found(Rules.UnknownBinding, creation.Arguments[1].Syntax.GetLocation(), [target.Name, name, Names.Taking(argument)]);
    }

    private static Found? CheckClipEvent(IInvocationOperation call)
    {
        if (Constant(call, 1) is not { } name)
        {
            return null;
        }

        var argument = call.TargetMethod.Parameters.Length > 2 ? call.TargetMethod.Parameters[2].Type : null;
        // Event(3, "Land", 2) looks for ("Land", "int"), and Event(3, "Land") for ("Land", null).
        var known = PublicOperations.GetValue(call.SemanticModel!.Compilation, AllPublicOperations);
        return known.Contains((name, argument?.ToDisplayString()))
            ? null
            : new Found(Rules.UnknownClipEvent, NameLocation(call, 1), [name, Names.Taking(argument)]);
    }

    /// <summary>
    /// True or false when the class's operations are all known; null when a base class from another
    /// assembly may hold a private one the compiler does not show.
    /// </summary>
    private static bool? HasOperation(INamedTypeSymbol type, string name, ITypeSymbol? argument, bool publicOnly)
    {
        var hidden = false;
        // The component base ends the walk, so its own methods do not count. A class outside the
        // component tree is followed to object, which comes from metadata, so a miss there gives
        // null rather than false.
        for (var t = type; t is not null && !Names.Is(t, Names.Component); t = t.BaseType)
        {
            if (t.GetMembers(name).OfType<IMethodSymbol>().Any(m => Matches(m, argument) && (!publicOnly || m.DeclaredAccessibility == Accessibility.Public)))
            {
                return true;
            }

            hidden |= t.Locations.Any(l => l.IsInMetadata);
        }

        return hidden ? null : false;
    }

    /// <summary>
    /// The parameter type must be identical, with no conversions: a method taking a float does not
    /// match an int argument.
    /// </summary>
    private static bool Matches(IMethodSymbol method, ITypeSymbol? argument) =>
        !method.IsStatic && !method.IsGenericMethod && method.ReturnsVoid
        && (argument is null
            ? method.Parameters.Length == 0
            : method.Parameters.Length == 1 && SymbolEqualityComparer.Default.Equals(method.Parameters[0].Type, argument));

    /// <summary>Every public operation (name, argument type) of the component classes this compilation can see.</summary>
    private static HashSet<(string, string?)> AllPublicOperations(Compilation compilation)
    {
        var found = new HashSet<(string, string?)>();
        var assemblies = new[] { compilation.Assembly }.Concat(compilation.SourceModule.ReferencedAssemblySymbols);
        foreach (var assembly in assemblies)
        {
            if (assembly.Name.StartsWith("System", StringComparison.Ordinal) || assembly.Name.StartsWith("Microsoft", StringComparison.Ordinal))
            {
                continue;
            }

            foreach (var type in Types(assembly.GlobalNamespace).Where(Names.IsComponent))
            {
                // GetMembers gives only what the class itself declares; an inherited operation
                // enters the set when its base class is visited.
                foreach (var method in type.GetMembers().OfType<IMethodSymbol>())
                {
                    if (method.DeclaredAccessibility == Accessibility.Public && !method.IsStatic && !method.IsGenericMethod && method.ReturnsVoid && method.Parameters.Length <= 1)
                    {
                        // Both parts must be formed as CheckClipEvent forms its key, or lookups
                        // would miss.
                        found.Add((method.Name, method.Parameters.Length == 0 ? null : method.Parameters[0].Type.ToDisplayString()));
                    }
                }
            }
        }

        return found;
    }

    private static IEnumerable<INamedTypeSymbol> Types(INamespaceSymbol ns)
    {
        foreach (var type in ns.GetTypeMembers())
        {
            foreach (var inner in Nested(type))
            {
                yield return inner;
            }
        }

        foreach (var child in ns.GetNamespaceMembers())
        {
            foreach (var type in Types(child))
            {
                yield return type;
            }
        }
    }

    private static IEnumerable<INamedTypeSymbol> Nested(INamedTypeSymbol type)
    {
        yield return type;
        foreach (var inner in type.GetTypeMembers().SelectMany(Nested))
        {
            yield return inner;
        }
    }

    private static string? Constant(IInvocationOperation call, int parameter)
    {
        var argument = call.Arguments.FirstOrDefault(a => a.Parameter?.Ordinal == parameter);
        return argument is null ? null : Constant(argument);
    }

    /// <summary>
    /// Constants folded by the compiler count too, such as a const field or "On" + "Land"; a
    /// constant null does not match the string pattern.
    /// </summary>
    private static string? Constant(IArgumentOperation argument) => argument.Value.ConstantValue is { HasValue: true, Value: string text } ? text : null;

    /// <summary>
    /// First finds a match here, as the callers have already read a constant from the same
    /// argument.
    /// </summary>
    private static Location NameLocation(IInvocationOperation call, int parameter) =>
        call.Arguments.First(a => a.Parameter?.Ordinal == parameter).Syntax.GetLocation();

    private static IOperation Unconverted(IOperation value) => value is IConversionOperation conversion ? Unconverted(conversion.Operand) : value;
}
