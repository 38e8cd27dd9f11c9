using System.Numerics;

namespace Jetpack.Runtime.Drawing;

/// <summary>
/// A fixed number of particle slots, live ones packed at the front; when every slot is in use new
/// particles are not made. Holds the effect's own seeded random numbers so a run repeats exactly.
/// </summary>
internal sealed class ParticlePool(int capacity, int seed)
{
    private readonly Particle[] particles = new Particle[capacity];
    private readonly Random random = new(seed);

    public int Count { get; private set; }

    public int Capacity => particles.Length;

    public ref readonly Particle this[int index] => ref particles[index];

    /// <summary>A number in [min, max) from the effect's own sequence.</summary>
    public float Between(float min, float max) => min + (float)random.NextDouble() * (max - min);

    public void Add(Vector2 position, Vector2 velocity)
    {
        if (Count < particles.Length)
        {
            particles[Count++] = new Particle { Position = position, Velocity = velocity };
        }
    }

    /// <summary>Ages and moves every particle by <paramref name="seconds"/>; those past their lifetime go.</summary>
    public void Advance(float seconds, float lifetime, float gravity)
    {
        var fall = new Vector2(0f, -gravity * seconds);
        for (var i = 0; i < Count;)
        {
            ref var particle = ref particles[i];
            particle.Age += seconds;
            if (particle.Age >= lifetime)
            {
                particles[i] = particles[--Count];
                continue;
            }

            particle.Velocity += fall;
            particle.Position += particle.Velocity * seconds;
            i++;
        }
    }
}
