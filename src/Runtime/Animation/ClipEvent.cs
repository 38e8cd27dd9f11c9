namespace Jetpack.Runtime.Animation;

/// <summary>A call of the named public operation, with no argument or one string, int or float, when a clip reaches a frame.</summary>
internal sealed record ClipEvent(int Frame, string Operation, object? Argument);
