using Jetpack.Runtime;

namespace Jetpack.Game.Weapons;

/// <summary>Marks an ammunition clip lying in the level; the pistol and the blaster pick it up on touch.</summary>
public sealed class PistolClip : Component
{
    /// <summary>Shots a clip adds to the reserve.</summary>
    public const int Shots = 15;
}
