namespace Jetpack.Runtime;

/// <summary>Marks run-time state (physics handles, caches) that a spawned copy must not share with its original.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;
