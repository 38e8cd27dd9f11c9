/*
 * Builds two particle effects, a new object on each call so callers share no instance, both
 * running between the same two colours.
 */
using Jetpack.Runtime.Drawing;

namespace Jetpack.Game.Templates;

/// <summary>The character's dust: a steady trickle while running, a puff on landing.</summary>
public static class DustEffects
{
    private static readonly Color Dust = new(214, 190, 150, 220);
    /// <summary>
    /// Keeps the red, green and blue of Dust, so only the opacity differs between start and end.
    /// </summary>
    private static readonly Color DustGone = new(214, 190, 150, 0);

    /// <summary>
    /// At 14 a second living 0.35 s, about 5 particles exist at once, well under the cap of 24.
    /// </summary>
    public static ParticleEffect Running() => new()
    {
        Rate = 14f,
        Loop = true,
        Lifetime = 0.35f,
        MinSpeed = 0.4f,
        MaxSpeed = 1.2f,
        Direction = 110f,
        Spread = 50f,
        Gravity = 1f,
        StartSize = 0.18f,
        EndSize = 0.06f,
        StartColor = Dust,
        EndColor = DustGone,
        MaxParticles = 24,
        DrawOrder = PlayerTemplate.DrawOrder - 1,
    };

    /// <summary>
    /// With Rate at zero, all the dust comes from the burst of 10 at time 0, which fits under the
    /// cap of 16.
    /// </summary>
    public static ParticleEffect Landing() => new()
    {
        Rate = 0f,
        Bursts = { new ParticleBurst(0f, 10) },
        Loop = false,
        Duration = 0.4f,
        Lifetime = 0.4f,
        MinSpeed = 1f,
        MaxSpeed = 2.5f,
        Direction = 90f,
        Spread = 160f,
        Gravity = 2f,
        StartSize = 0.22f,
        EndSize = 0.05f,
        StartColor = Dust,
        EndColor = DustGone,
        MaxParticles = 16,
        DrawOrder = PlayerTemplate.DrawOrder + 2,
    };
}
