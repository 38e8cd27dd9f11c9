using System.Numerics;

namespace Jetpack.Runtime.Drawing;

/// <summary>
/// A simple particle emitter. Units: world units (16 px to a unit), seconds, degrees. While playing it
/// lets out <see cref="Rate"/> particles a second plus its <see cref="Bursts"/> in each cycle of
/// <see cref="Duration"/> seconds (again and again when <see cref="Loop"/>, once otherwise). Particles
/// start at the object, fly in the effect's direction (turned and mirrored with the object) and then
/// live in the world on their own. The pool has <see cref="MaxParticles"/> slots, made when the effect
/// is created; a full pool lets out nothing more, so a steady effect never allocates.
/// Random numbers come from the effect's own <see cref="Seed"/>, so runs repeat exactly.
/// </summary>
public sealed class ParticleEffect : Component, IDrawable
{
    // A shorter cycle would wrap many times within one frame.
    private const float ShortestCycle = 0.01f;

    /// <summary>Particles a second while emitting.</summary>
    public float Rate { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; set; } = [];

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>World units a second.</summary>
    public float MinSpeed { get; set; } = 1f;

    public float MaxSpeed { get; set; } = 2f;

    /// <summary>Degrees counter-clockwise from +x in the object's frame; 90 is up.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Width of the cone of directions, degrees; 360 sends particles all around.</summary>
    public float Spread { get; set; } = 30f;

    /// <summary>World units per second squared pulling particles down; 0 lets them fly straight.</summary>
    public float Gravity { get; set; }

    /// <summary>World units, from birth to death.</summary>
    public float StartSize { get; set; } = 0.25f;

    public float EndSize { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White with { A = 0 };

    /// <summary>Picture of each particle; the empty frame draws plain squares.</summary>
    public SpriteFrame Frame { get; set; }

    public bool Loop { get; set; } = true;

    /// <summary>Seconds of one emission cycle; bursts at or past it never fire.</summary>
    public float Duration { get; set; } = 1f;

    public int MaxParticles { get; set; } = 64;

    /// <summary>Starts a new cycle each time the effect comes to life: a spawned explosion needs no call, and
    /// dust that is switched back on puffs again.</summary>
    public bool StartsWhenEnabled { get; set; } = true;

    public int Seed { get; set; } = 1;

    public int DrawOrder { get; set; }

    [NotCopied]
    private ParticlePool? pool;

    [NotCopied]
    private bool emitting;

    [NotCopied]
    private float cycleTime;

    [NotCopied]
    private float owedParticles;

    /// <summary>True while emitting or while any particle is still alive.</summary>
    public bool IsPlaying => emitting || ParticleCount > 0;

    internal int ParticleCount => pool?.Count ?? 0;

    /// <summary>Starts a new emission cycle here and in every effect below this object.</summary>
    public void Play() => ForEachInTree(Owner, static effect => effect.PlayOwn());

    /// <summary>Stops emitting here and below; particles already out live their time.</summary>
    public void Stop() => ForEachInTree(Owner, static effect => effect.emitting = false);

    public void AddTo(DrawList list)
    {
        if (pool is null)
        {
            return;
        }

        for (var i = 0; i < pool.Count; i++)
        {
            list.Add(ItemOf(pool[i]));
        }
    }

    protected override void OnCreated() => EnsurePool();

    protected override void OnEnabled()
    {
        if (StartsWhenEnabled)
        {
            PlayOwn();
        }
    }

    protected override void OnFrame()
    {
        var seconds = Time.FrameTime;
        if (seconds <= 0f)
        {
            return;
        }

        pool!.Advance(seconds, Lifetime, Gravity);
        if (emitting)
        {
            Emit(seconds);
        }
    }

    private void PlayOwn()
    {
        EnsurePool();
        emitting = true;
        cycleTime = 0f;
        owedParticles = 0f;
    }

    private void EnsurePool() => pool ??= new ParticlePool(Math.Max(0, MaxParticles), Seed);

    private void Emit(float seconds)
    {
        var duration = MathF.Max(Duration, ShortestCycle);
        var start = cycleTime;
        var end = start + seconds;
        owedParticles += Rate * seconds;
        var count = (int)owedParticles;
        owedParticles -= count;
        count += BurstsBetween(start, MathF.Min(end, duration));
        if (end >= duration)
        {
            if (Loop)
            {
                end -= duration;
                count += BurstsBetween(0f, end);
            }
            else
            {
                emitting = false;
            }
        }

        cycleTime = end;
        LetOut(count);
    }

    /// <summary>Particles of the bursts whose time falls in [from, to) of the cycle.</summary>
    private int BurstsBetween(float from, float to)
    {
        var count = 0;
        for (var i = 0; i < Bursts.Count; i++)
        {
            var burst = Bursts[i];
            if (burst.Time >= from && burst.Time < to)
            {
                count += burst.Count;
            }
        }

        return count;
    }

    private void LetOut(int count)
    {
        var placed = FlatTransform.Of(Owner.WorldMatrix);
        for (var i = 0; i < count && pool!.Count < pool.Capacity; i++)
        {
            var angle = placed.DirectionToWorld(Direction + pool.Between(-Spread / 2f, Spread / 2f)) * (MathF.PI / 180f);
            var speed = pool.Between(MinSpeed, MaxSpeed);
            pool.Add(placed.Position, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed);
        }
    }

    private DrawItem ItemOf(in Particle particle)
    {
        var life = Lifetime > 0f ? Math.Clamp(particle.Age / Lifetime, 0f, 1f) : 1f;
        var size = StartSize + (EndSize - StartSize) * life;
        var square = Frame.IsEmpty;
        return new DrawItem
        {
            Kind = square ? DrawKind.Rectangle : DrawKind.Sprite,
            Space = DrawSpace.World,
            Order = DrawOrder,
            TextureId = square ? -1 : Frame.Texture!.Id,
            Source = Frame.Region,
            Position = particle.Position,
            Size = new Vector2(size, size),
            Pivot = new Vector2(0.5f, 0.5f),
            Tint = Blend(StartColor, EndColor, life),
        };
    }

    private static Color Blend(Color from, Color to, float t) => new(
        (byte)MathF.Round(from.R + (to.R - from.R) * t),
        (byte)MathF.Round(from.G + (to.G - from.G) * t),
        (byte)MathF.Round(from.B + (to.B - from.B) * t),
        (byte)MathF.Round(from.A + (to.A - from.A) * t));

    private static void ForEachInTree(SceneObject obj, Action<ParticleEffect> act)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ParticleEffect effect)
            {
                act(effect);
            }
        }

        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            ForEachInTree(children[i], act);
        }
    }
}
