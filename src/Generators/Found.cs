using Microsoft.CodeAnalysis;

namespace Jetpack.Generators;

/// <summary>A problem to report, kept by value so the generator's steps can compare their outputs.</summary>
internal sealed class Found(DiagnosticDescriptor rule, Location location, string[] arguments) : IEquatable<Found>
{
    public Diagnostic ToDiagnostic() => Diagnostic.Create(rule, location, arguments);

    public bool Equals(Found? other) =>
        other is not null && rule.Id == other.Id && location.Equals(other.Where) && arguments.SequenceEqual(other.Arguments);

    public override bool Equals(object? obj) => Equals(obj as Found);

    public override int GetHashCode() => rule.Id.GetHashCode() ^ location.GetHashCode();

    private string Id => rule.Id;

    private Location Where => location;

    private string[] Arguments => arguments;
}
