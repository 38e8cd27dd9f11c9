/*
 * Turns one component class into C# source text by reading the class's own members; inherited ones
 * are left out, and the table names the base class instead. Write makes a writer for a single use,
 * and Holder first collects the moments, settable members, operations and copy lines, then
 * assembles the text. While collecting, Operations and Copy also add extern declarations to the
 * shared accessors buffer for members that plain code cannot reach, so that buffer may only be
 * written out after both have run. Problems are gathered beside the text and do not stop it from
 * being written.
 */
using System.Text;
using Microsoft.CodeAnalysis;

namespace Jetpack.Generators;

/// <summary>
/// Writes one component class's table: a static class whose Make() builds the runtime's table with
/// the moments the class overrides, its settable members, its operations and its copy's reference
/// redirection. Members the generated code cannot name directly (private, protected, read-only) are
/// reached through unsafe accessors, which the compiler binds at build time.
/// </summary>
internal sealed class TableWriter
{
    /// <summary>
    /// Generated names start at global:: so that a namespace or type near the generated code cannot
    /// capture them.
    /// </summary>
    private const string Runtime = "global::Jetpack.Runtime.";
    /// <summary>
    /// Left open on purpose: the caller appends the kind, Method or Field, then the member's name
    /// and the closing brackets.
    /// </summary>
    private const string Accessor = "[global::System.Runtime.CompilerServices.UnsafeAccessor(global::System.Runtime.CompilerServices.UnsafeAccessorKind.";

    private readonly INamedTypeSymbol type;
    private readonly INamedTypeSymbol? container;
    private readonly string self;
    /// <summary>
    /// Declarations are kept one per line without indentation, which Holder adds when it writes
    /// them.
    /// </summary>
    private readonly StringBuilder accessors = new();
    /// <summary>
    /// Method and field accessors share this set because they end up as members of the same holder
    /// class.
    /// </summary>
    private readonly HashSet<string> accessorNames = [];
    private readonly List<string> problems = [];

    private TableWriter(INamedTypeSymbol type, INamedTypeSymbol? container)
    {
        this.type = type;
        this.container = container;
        self = Names.Of(type);
    }

    /// <summary>
    /// The holder class's text, named <paramref name="holder"/>, for a class reached from
    /// <paramref name="container"/> (null: the assembly level), and why any part of it cannot be written.
    /// </summary>
    public static (string Text, List<string> Problems) Write(INamedTypeSymbol type, INamedTypeSymbol? container, string holder, string indent)
    {
        var writer = new TableWriter(type, container);
        // Holder fills the problems list that is returned beside its text, so a caller has to look
        // at the list before relying on the text.
        return (writer.Holder(holder, indent), writer.problems);
    }

    private string Holder(string holder, string indent)
    {
        // The component base class gets null here, which ends the chain of base types at it.
        var baseType = Names.Is(type, Names.Component) || type.BaseType is null ? "null" : $"typeof({Names.Of(type.BaseType)})";
        var moments = Moments();
        var settables = Settables();
        // Operations and Copy have side effects on accessors, accessorNames and problems, so each
        // is called once and before accessors is read below.
        var operations = Operations();
        var copy = Copy();

        var text = new StringBuilder();
        text.Append(indent).Append("internal static class ").Append(holder).AppendLine();
        text.Append(indent).AppendLine("{");
        text.Append(indent).Append("    internal static ").Append(Runtime).Append("ComponentTable Make() => new ").Append(Runtime).AppendLine("ComponentTable(");
        text.Append(indent).Append("        typeof(").Append(self).AppendLine("),");
        text.Append(indent).Append("        ").Append(baseType).AppendLine(",");
        text.Append(indent).Append("        ").Append(moments).AppendLine(",");
        // List leaves its last line unfinished, so the comma that separates the constructor
        // arguments can follow it directly.
        List(text, indent, "SettableMember", settables);
        text.AppendLine(",");
        List(text, indent, "ComponentOperation", operations);
        text.AppendLine(",");
        text.Append(indent).Append("        ").Append(copy.Count == 0 ? "null" : "CopyReferences").AppendLine(");");
        if (copy.Count > 0)
        {
            text.AppendLine();
            text.Append(indent).Append("    private static void CopyReferences(").Append(Runtime).Append("Component source, ").Append(Runtime).Append("Component target, ").Append(Runtime).AppendLine("ObjectCopy copy)");
            text.Append(indent).AppendLine("    {");
            // The locals from and to, and the parameter copy, are the names that the lines built
            // by Read, Write and Remap use; rename them together.
            text.Append(indent).Append("        var from = (").Append(self).AppendLine(")source;");
            text.Append(indent).Append("        var to = (").Append(self).AppendLine(")target;");
            foreach (var line in copy)
            {
                text.Append(indent).Append("        ").AppendLine(line);
            }

            text.Append(indent).AppendLine("    }");
        }

        if (accessors.Length > 0)
        {
            text.AppendLine();
            // AppendLine ends lines as the platform does, so the text is split at the line feed
            // and any carriage return is trimmed. The empty piece after the last line is dropped.
            foreach (var line in accessors.ToString().Split('\n'))
            {
                if (line.Length > 0)
                {
                    text.Append(indent).Append("    ").AppendLine(line.TrimEnd('\r'));
                }
            }
        }

        text.Append(indent).AppendLine("}");
        return text.ToString();
    }

    private static void List(StringBuilder text, string indent, string element, List<string> items)
    {
        if (items.Count == 0)
        {
            text.Append(indent).Append("        global::System.Array.Empty<").Append(Runtime).Append(element).Append(">()");
            return;
        }

        text.Append(indent).Append("        new ").Append(Runtime).Append(element).AppendLine("[]");
        text.Append(indent).AppendLine("        {");
        foreach (var item in items)
        {
            text.Append(indent).Append("            ").Append(item).AppendLine(",");
        }

        text.Append(indent).Append("        }");
    }

    private string Moments()
    {
        var flags = new List<string>();
        foreach (var (method, flag, parameters) in Names.Moments)
        {
            // Only an override declared in this very class sets a flag, and the parameter count
            // keeps an overload of the same name from setting it. A class overriding OnFrame and
            // OnTriggerBegin gets the Frame and TriggerBegin flags joined by " | ".
            if (type.GetMembers(method).OfType<IMethodSymbol>().Any(m => m.IsOverride && m.Parameters.Length == parameters))
            {
                flags.Add(Runtime + "ComponentMoments." + flag);
            }
        }

        return flags.Count == 0 ? Runtime + "ComponentMoments.None" : string.Join(" | ", flags);
    }

    private List<string> Settables()
    {
        var items = new List<string>();
        foreach (var member in type.GetMembers())
        {
            if (member.IsStatic || member.DeclaredAccessibility != Accessibility.Public || member.IsImplicitlyDeclared)
            {
                continue;
            }

            // The generated setter assigns after construction, so read-only and const fields,
            // init-only properties and properties without a public setter fall to null and are
            // left out, as are methods, events and nested types.
            var memberType = member switch
            {
                IFieldSymbol { IsReadOnly: false, IsConst: false } field => field.Type,
                IPropertySymbol { IsIndexer: false, SetMethod: { DeclaredAccessibility: Accessibility.Public, IsInitOnly: false } } property => property.Type,
                _ => null,
            };
            if (memberType is not null)
            {
                items.Add(Settable(member.Name, memberType));
            }
        }

        return items;
    }

    private string Settable(string name, ITypeSymbol memberType)
    {
        var typeName = Names.Of(memberType);
        // The cast unboxes or converts the untyped value. For a float Speed on Game.Runner this
        // gives static (component, value) => ((global::Game.Runner)component).Speed =
        // (float)value.
        var set = $"static (component, value) => (({self})component).{Escape(name)} = ({typeName})value";
        var head = $"new {Runtime}SettableMember(\"{name}\", typeof({typeName}), {set}";
        // Arrays and lists also pass their item type and a function that makes a collection of a
        // given length.
        var item = ItemType(memberType);
        if (item is null)
        {
            return head + ")";
        }

        var itemName = Names.Of(item);
        // The list is built from an array so that it starts with count default items; a list given
        // only a capacity would have a Count of 0, leaving no slots to assign by index.
        var make = memberType is IArrayTypeSymbol
            ? $"static count => new {itemName}[count]"
            : $"static count => new global::System.Collections.Generic.List<{itemName}>(new {itemName}[count])";
        return $"{head}, typeof({itemName}), {make})";
    }

    /// <summary>
    /// Only one-dimensional arrays and List&lt;T&gt; itself count as collections; other types,
    /// including interfaces such as IReadOnlyList&lt;T&gt;, give null and are treated as single
    /// values.
    /// </summary>
    private static ITypeSymbol? ItemType(ITypeSymbol memberType) => memberType switch
    {
        IArrayTypeSymbol { Rank: 1 } array => array.ElementType,
        INamedTypeSymbol { IsGenericType: true } list when IsList(list) => list.TypeArguments[0],
        _ => null,
    };

    /// <summary>
    /// ConstructedFrom turns List&lt;int&gt; back into its definition List&lt;T&gt;, so one
    /// comparison serves all item types.
    /// </summary>
    private static bool IsList(INamedTypeSymbol type) => type.ConstructedFrom.ToDisplayString() == "System.Collections.Generic.List<T>";

    private List<string> Operations()
    {
        var items = new List<string>();
        // The base class lists no operations, in step with HasOperation in LiteralNames, which
        // stops its search at that class.
        if (Names.Is(type, Names.Component))
        {
            return items;
        }

        foreach (var method in type.GetMembers().OfType<IMethodSymbol>())
        {
            if (!IsOperation(method))
            {
                continue;
            }

            var isPublic = method.DeclaredAccessibility == Accessibility.Public ? "true" : "false";
            // CallAccessor adds a new declaration on each call, so it runs once per method and the
            // name it returns is reused in target.
            var call = CanCall(method) ? $"(({self})component).{Escape(method.Name)}" : CallAccessor(method);
            if (method.Parameters.Length == 0)
            {
                // An accessor is a static method, so the component goes in as its first argument
                // instead of standing before the dot.
                var target = CanCall(method) ? call + "()" : call + $"(({self})component)";
                items.Add($"{Runtime}ComponentOperation.Plain(\"{method.Name}\", {isPublic}, static component => {target})");
            }
            else
            {
                var argument = Names.Of(method.Parameters[0].Type);
                var target = CanCall(method) ? call + "(argument)" : call + $"(({self})component, argument)";
                items.Add($"{Runtime}ComponentOperation.Taking<{argument}>(\"{method.Name}\", {isPublic}, static (component, argument) => {target})");
            }
        }

        return items;
    }

    /// <summary>
    /// Ordinary leaves out constructors, property accessors and operators. Overridden moments are
    /// left out because their flags already cover them, while overrides of other methods stay in.
    /// An argument must be passed by value, without params, and be an int, float, string or bool.
    /// </summary>
    private static bool IsOperation(IMethodSymbol method) =>
        method.MethodKind == MethodKind.Ordinary
        && !method.IsStatic
        && !method.IsGenericMethod
        && method.ReturnsVoid
        && !(method.IsOverride && Names.Moments.Any(m => m.Method == method.Name))
        && (method.Parameters.Length == 0
            || (method.Parameters.Length == 1 && method.Parameters[0].RefKind == RefKind.None && !method.Parameters[0].IsParams && Names.IsOperationArgument(method.Parameters[0].Type)));

    /// <summary>
    /// The first parameter is the object to call on, and the rest must match the method's own,
    /// since the name and the signature together select the overload. Private methods Land() and
    /// Land(int) become Call_Land and Call_Land_2, both with Name = "Land".
    /// </summary>
    private string CallAccessor(IMethodSymbol method)
    {
        var name = Unique("Call_" + method.Name);
        var parameters = method.Parameters.Length == 0 ? "" : $", {Names.Of(method.Parameters[0].Type)} argument";
        accessors.Append(Accessor).Append("Method, Name = \"").Append(method.Name).AppendLine("\")]");
        accessors.Append("private static extern void ").Append(name).Append('(').Append(self).Append(" target").Append(parameters).AppendLine(");");
        return name;
    }

    private List<string> Copy()
    {
        var lines = new List<string>();
        // The compiler's backing fields are among these, which is how auto-properties get copied
        // without being handled apart.
        foreach (var field in type.GetMembers().OfType<IFieldSymbol>())
        {
            if (field.IsStatic || field.IsConst)
            {
                continue;
            }

            // The attribute is read from the field symbol, so on an auto-property it counts only
            // when written with the field: target.
            var notCopied = field.GetAttributes().Any(a => a.AttributeClass is { } c && Names.Is(c, Names.NotCopied));
            // Read can declare an accessor, so it is not called for a field marked as not copied;
            // Write declares what such a field needs.
            var remap = notCopied ? null : Remap(field.Type, $"{Read(field)}");
            if (notCopied)
            {
                lines.Add($"{Write(field)} = default;");
            }
            else if (remap is not null)
            {
                lines.Add($"{Write(field)} = {remap};");
            }
        }

        return lines;
    }

    /// <summary>The copy's value of a field of this type, or null when the field keeps the original's value.</summary>
    private static string? Remap(ITypeSymbol fieldType, string value)
    {
        // A scene object must be exactly that type, whereas a component may be any class deriving
        // from the base.
        if (Names.Is(fieldType, Names.SceneObject) || Names.IsComponent(fieldType))
        {
            return $"copy.Remap({value})";
        }

        var item = ItemType(fieldType);
        if (item is null)
        {
            return null;
        }

        var method = fieldType is IArrayTypeSymbol ? "CopyArray" : "CopyList";
        // Only nested collections need a function for their items. A Component[][] field Rows
        // gives copy.CopyArray(from.Rows, static (copy, item) => copy.CopyArray(item)), while a
        // flat Component[] gives copy.CopyArray(from.Rows).
        var inner = ItemType(item) is null ? null : Remap(item, "item");
        return inner is null ? $"copy.{method}({value})" : $"copy.{method}({value}, static (copy, item) => {inner})";
    }

    private string Read(IFieldSymbol field) => CanTouch(field) ? "from." + Escape(field.Name) : FieldAccessor(field) + "(from)";

    /// <summary>
    /// A field accessor returns a reference, so its call can stand on the left of an assignment
    /// just like a field.
    /// </summary>
    private string Write(IFieldSymbol field) => CanTouch(field) ? "to." + Escape(field.Name) : FieldAccessor(field) + "(to)";

    /// <summary>
    /// Plain code cannot assign a read-only field or spell the name of a compiler-made one, so both
    /// go through an accessor even when their accessibility would allow more.
    /// </summary>
    private static bool CanTouch(IFieldSymbol field) => !field.IsReadOnly && !field.IsImplicitlyDeclared && Reachable(field.DeclaredAccessibility);

    private static bool CanCall(IMethodSymbol method) => Reachable(method.DeclaredAccessibility);

    /// <summary>
    /// Internal members count because the holder is compiled with the class; protected ones do not,
    /// because the holder does not derive from it.
    /// </summary>
    private static bool Reachable(Accessibility accessibility) =>
        accessibility is Accessibility.Public or Accessibility.Internal or Accessibility.ProtectedOrInternal;

    private string FieldAccessor(IFieldSymbol field)
    {
        // The field <Focus>k__BackingField becomes Field__Focus_k__BackingField.
        var name = "Field_" + Identifier(field.Name);
        // Read and Write both ask for the same field, so finding the name taken is normal here and
        // the one declaration is shared. Unique is not used, as it would make a second one.
        if (accessorNames.Add(name))
        {
            // The declaration has to spell out the field's type, so a type hidden from the holder
            // is recorded as a problem, once per accessor; the text is written all the same.
            if (Unnameable(field.Type, container) is { } why)
            {
                problems.Add($"cannot be copied: its field {field.Name} {why}");
            }

            accessors.Append(Accessor).Append("Field, Name = \"").Append(field.Name).AppendLine("\")]");
            accessors.Append("private static extern ref ").Append(Names.Of(field.Type)).Append(' ').Append(name).Append('(').Append(self).AppendLine(" target);");
        }

        return name;
    }

    private string Unique(string name)
    {
        var unique = name;
        // The first use keeps the plain name, and later ones get _2, _3 and so on until Add
        // accepts one.
        for (var i = 2; !accessorNames.Add(unique); i++)
        {
            unique = name + "_" + i;
        }

        return unique;
    }

    /// <summary>A C# identifier made from a metadata name such as "&lt;Focus&gt;k__BackingField".</summary>
    private static string Identifier(string name)
    {
        var text = new StringBuilder(name.Length);
        foreach (var c in name)
        {
            // A leading digit would be kept, so the caller's prefix is what makes the result a
            // valid start of an identifier.
            text.Append(char.IsLetterOrDigit(c) ? c : '_');
        }

        return text.ToString();
    }

    private static string Escape(string name) =>
        Microsoft.CodeAnalysis.CSharp.SyntaxFacts.GetKeywordKind(name) != Microsoft.CodeAnalysis.CSharp.SyntaxKind.None ? "@" + name : name;

    /// <summary>Why the generated code cannot name this type from <paramref name="container"/> (null: it can).</summary>
    public static string? Unnameable(ITypeSymbol type, INamedTypeSymbol? container) => type switch
    {
        IArrayTypeSymbol array => Unnameable(array.ElementType, container),
        INamedTypeSymbol named => named.TypeArguments.Select(t => Unnameable(t, container)).FirstOrDefault(r => r is not null) ?? UnnameableChain(named, container),
        _ => null,
    };

    private static string? UnnameableChain(INamedTypeSymbol type, INamedTypeSymbol? container)
    {
        // Each enclosing type has to be visible too, because the qualified name passes through all
        // of them.
        for (var t = type; t is not null; t = t.ContainingType)
        {
            // With a private enum Step inside Runner, a holder placed in Runner can name it and
            // the result is null; at the assembly level it is "uses Step, which is private to
            // Runner".
            var visible = t.DeclaredAccessibility is Accessibility.Public or Accessibility.Internal or Accessibility.ProtectedOrInternal
                || (t.ContainingType is { } outer && IsOnChain(outer, container));
            if (!visible)
            {
                return $"uses {t.Name}, which is private to {t.ContainingType?.Name}";
            }
        }

        return null;
    }

    private static bool IsOnChain(INamedTypeSymbol outer, INamedTypeSymbol? container)
    {
        // Code in a nested class sees the private types of every class around it, so the
        // container's outer classes are tried as well. A null container matches nothing.
        for (var c = container; c is not null; c = c.ContainingType)
        {
            if (SymbolEqualityComparer.Default.Equals(c, outer))
            {
                return true;
            }
        }

        return false;
    }
}
