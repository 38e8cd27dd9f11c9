namespace Jetpack.Runtime.Animation;

/// <summary>A named parameter of one machine and its current value (a trigger's value is "set, not yet used").</summary>
internal readonly record struct MachineParameter(string Name, bool IsTrigger, bool Value);
