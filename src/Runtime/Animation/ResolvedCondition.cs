namespace Jetpack.Runtime.Animation;

/// <summary>A condition with its parameter found: the index in the machine's parameters, -1 for none.</summary>
internal readonly record struct ResolvedCondition(ConditionKind Kind, int Parameter, bool Value);
