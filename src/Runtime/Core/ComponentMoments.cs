namespace Jetpack.Runtime;

/// <summary>The moments a component class overrides, so the frame loop and physics skip the empty ones.</summary>
[Flags]
public enum ComponentMoments
{
    None = 0,
    FirstFrame = 1,
    Frame = 2,
    PhysicsStep = 4,
    TriggerBegin = 8,
    TriggerLasts = 16,
    TriggerEnd = 32,
    SolidBegin = 64,
    SolidEnd = 128,
}
