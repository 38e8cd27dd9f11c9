namespace Jetpack.Desktop.Input;

/// <summary>What a gamepad adds besides held actions in one frame.</summary>
internal readonly record struct GamepadExtras(float Vertical, bool ActionWentDown, float Scroll);
