namespace Jetpack.Runtime.UI;

/// <summary>One step a keyboard or gamepad player takes through a focus group in a frame.</summary>
public enum FocusStep
{
    None,
    Up,
    Down,
    Left,
    Right,

    /// <summary>The next control in the group's hierarchy order, round to the first after the last.</summary>
    Next,

    /// <summary>The previous control in hierarchy order, round to the last before the first.</summary>
    Previous,

    /// <summary>Presses the focused button.</summary>
    Press,

    /// <summary>Runs the group's back bindings (close the panel, go back a screen).</summary>
    Back,
}
