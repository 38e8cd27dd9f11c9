/*
 * Decides how one component class's table can be reached, and holds the generated text with the
 * expression that builds it. Of is the way in, since the constructor is private. It turns away
 * generic classes, then writes a free-standing holder if the class can be named from its assembly.
 * Otherwise it writes the holder inside the containing class, where Wrap reopens each outer class
 * around the table text. A class that fits neither way yields empty text and one problem, so
 * callers get a value in every case.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Jetpack.Generators;

/// <summary>
/// One component class's generated table, as text, and where it goes: inside the assembly's table
/// list when the class can be named there, or beside the class in its (partial) outer class when the
/// class is private to it. Compared by value, so an edit that changes no table writes nothing anew.
/// </summary>
internal sealed class ComponentSource : IEquatable<ComponentSource>
{
    private ComponentSource(string key, bool nested, string text, string make, Found[] problems)
    {
        Key = key;
        Nested = nested;
        Text = text;
        Make = make;
        Problems = problems;
    }

    public string Key { get; }

    /// <summary>True when <see cref="Text"/> is a whole namespace block placed beside the class.</summary>
    public bool Nested { get; }

    public string Text { get; }

    /// <summary>The expression that builds the table; empty when the class cannot have one.</summary>
    public string Make { get; }

    public Found[] Problems { get; }

    public static ComponentSource Of(INamedTypeSymbol type)
    {
        var key = Names.FullName(type);
        var location = type.Locations.FirstOrDefault() ?? Location.None;
        if (type.IsGenericType || Containers(type).Any(c => c.IsGenericType))
        {
            return Failed(key, location, "is generic; a component class cannot be");
        }

        if (TableWriter.Unnameable(type, null) is null)
        {
            var holder = "Table_" + Flat(key);
            var (text, problems) = TableWriter.Write(type, null, holder, "        ");
            // Problems from the writer don't discard the table: text and Make are kept, and the
            // problems travel beside them.
            return new ComponentSource(key, false, text, holder + ".Make()", Report(key, problems, location));
        }

        // Needs a nested type, so a top-level class must already have left through the branch
        // above.
        var container = type.ContainingType!;
        // Wrap reopens all the outer classes, so one that isn't partial is enough to fail. The
        // innermost such class is the one named.
        var notPartial = Containers(type).FirstOrDefault(c => !IsPartial(c));
        if (notPartial is not null)
        {
            return Failed(key, location, $"is private to {notPartial.Name}, which must be declared partial so the class's table can be written inside it");
        }

        // Make is written as a path through the container, so the container itself has to be
        // nameable without a context.
        if (TableWriter.Unnameable(container, null) is not null)
        {
            return Failed(key, location, $"is nested too deep: {container.Name} must be reachable from its assembly");
        }

        var name = "ComponentTable_" + type.Name;
        // One level for the namespace and one per outer class: with a single outer class the depth
        // is 2, giving 8 spaces.
        var (body, found) = TableWriter.Write(type, container, name, Indent(Containers(type).Count() + 1));
        return new ComponentSource(key, true, Wrap(type, body), $"{Names.Of(container)}.{name}.Make()", Report(key, found, location));
    }

    /// <summary>
    /// Any new value that affects the output must be compared here, or an edit to it would pass as
    /// no change. Problems compare their locations too, so a class with a problem counts as changed
    /// when it moves.
    /// </summary>
    public bool Equals(ComponentSource? other) =>
        other is not null && Key == other.Key && Text == other.Text && Make == other.Make && Problems.SequenceEqual(other.Problems);

    public override bool Equals(object? obj) => Equals(obj as ComponentSource);

    public override int GetHashCode() => Key.GetHashCode() ^ Text.GetHashCode();

    private static ComponentSource Failed(string key, Location location, string why) =>
        new(key, false, "", "", [new Found(Rules.Unreachable, location, [key, why])]);

    private static Found[] Report(string key, List<string> problems, Location location) =>
        problems.Select(p => new Found(Rules.Unreachable, location, [key, p])).ToArray();

    /// <summary>The outer classes, innermost first.</summary>
    private static IEnumerable<INamedTypeSymbol> Containers(INamedTypeSymbol type)
    {
        for (var c = type.ContainingType; c is not null; c = c.ContainingType)
        {
            yield return c;
        }
    }

    private static bool IsPartial(INamedTypeSymbol type) =>
        type.DeclaringSyntaxReferences.Any(r => r.GetSyntax() is TypeDeclarationSyntax d && d.Modifiers.Any(m => m.Text == "partial"));

    private static string Wrap(INamedTypeSymbol type, string body)
    {
        // Containers runs innermost first, but the text must open the outermost class first.
        var outers = Containers(type).Reverse().ToList();
        var text = new System.Text.StringBuilder();
        var ns = type.ContainingNamespace;
        text.Append("namespace ").AppendLine(ns is null || ns.IsGlobalNamespace ? "Jetpack.Generated" : ns.ToDisplayString());
        text.AppendLine("{");
        for (var i = 0; i < outers.Count; i++)
        {
            // Accessibility is left out, as C# lets a partial part omit it; the kind must match
            // the other parts.
            text.Append(Indent(i + 1)).Append("partial ").Append(Kind(outers[i])).Append(' ').AppendLine(outers[i].Name);
            text.Append(Indent(i + 1)).AppendLine("{");
        }

        text.Append(body);
        for (var i = outers.Count - 1; i >= 0; i--)
        {
            text.Append(Indent(i + 1)).AppendLine("}");
        }

        text.AppendLine("}");
        return text.ToString();
    }

    /// <summary>
    /// Records are tested first, because a record struct also has TypeKind.Struct.
    /// </summary>
    private static string Kind(INamedTypeSymbol type) => (type.IsRecord, type.TypeKind) switch
    {
        (true, TypeKind.Struct) => "record struct",
        (true, _) => "record",
        (_, TypeKind.Struct) => "struct",
        (_, TypeKind.Interface) => "interface",
        _ => "class",
    };

    private static string Indent(int depth) => new(' ', depth * 4);

    /// <summary>
    /// Makes a full name usable as an identifier: "Game.Laser" becomes "Game_Laser".
    /// </summary>
    private static string Flat(string name) => new(name.Select(c => char.IsLetterOrDigit(c) ? c : '_').ToArray());
}
