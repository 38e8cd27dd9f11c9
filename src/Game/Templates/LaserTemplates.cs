using System.Numerics;
using Jetpack.Game.Content;
using Jetpack.Game.Weapons;
using Jetpack.Runtime;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Templates;

/// <summary>
/// The lasers a map places: the scene's beam tracer (one per map with laser guns), the fixed laser
/// gun whose beam mirrors off every beam surface, and the simple emitter with its glow, sparks and
/// hum. Beams are two pixels wide, drawn into the world's own pixels, so they stay crisp at any
/// window size.
/// </summary>
public static class LaserTemplates
{
    public const string Manager = "LasarManager";
    public const string Gun = "LaserGun";
    public const string Emitter = "Laser";
    public const string Segment = "BeamSegment";

    /// <summary>The gun's child that carries <see cref="LaserGun"/>, turned so its z axis is the gun's +x.</summary>
    public const string Muzzle = "Muzzle";

    public const int BeamOrder = 24;
    public const int GunOrder = 26;
    public const int EffectOrder = 28;

    /// <summary>World units: two of the world's pixels (the emitter's beam).</summary>
    public const float BeamWidth = 2f / WorldUnits.PixelsPerUnit;

    /// <summary>World units: a gun beam's core, one world pixel, inside a glow three pixels wide.</summary>
    public const float CoreWidth = 1f / WorldUnits.PixelsPerUnit;
    public const float GlowWidth = 3f / WorldUnits.PixelsPerUnit;

    public static readonly Color BeamColour = new(255, 72, 96);
    public static readonly Color CoreColour = new(255, 214, 222);
    public static readonly Color GlowColour = new(255, 48, 80, 170);

    private static readonly Color Glow = new(255, 236, 236);
    private static readonly Color GlowGone = new(255, 72, 96, 0);
    private static readonly Color Spark = new(255, 226, 120);
    private static readonly Color SparkGone = new(255, 90, 60, 0);

    public static void Register(TemplateCatalog catalog, GameAssets assets)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.Register(Manager, BuildManager);
        catalog.Register(Gun, () => BuildGun(assets));
        catalog.Register(Emitter, () => BuildEmitter(assets));
    }

    public static SceneObject BuildManager()
    {
        var manager = new SceneObject(Manager);
        manager.Add(new LasarManager { LineTemplate = new ObjectTemplate(Segment, BuildSegment()) });
        return manager;
    }

    /// <summary>One pooled beam segment in world positions: a bright core line over a wider, faint glow.</summary>
    public static SceneObject BuildSegment()
    {
        var segment = new SceneObject(Segment);
        segment.Add(new LineDrawer { Points = [Vector2.Zero, Vector2.Zero], WorldSpace = true, Width = CoreWidth, Color = CoreColour, DrawOrder = BeamOrder + 1 });
        segment.Add(new LineDrawer { Points = [Vector2.Zero, Vector2.Zero], WorldSpace = true, Width = GlowWidth, Color = GlowColour, DrawOrder = BeamOrder });
        return segment;
    }

    /// <summary>The gun, lens to its right; turn or mirror it in the map to aim the beam.</summary>
    public static SceneObject BuildGun(GameAssets assets)
    {
        var gun = PickupTemplates.Animated(assets, Gun, "", "laser_gun", "idle", GunOrder);
        var muzzle = PlayerTemplate.Child(gun, Muzzle, Vector3.Zero);
        muzzle.LocalRotation = new Vector3(0f, 90f, 0f);
        muzzle.Add(new LaserGun());
        return gun;
    }

    /// <summary>The simple emitter: on from the start, beam toward world +x, stopped by anything solid.</summary>
    public static SceneObject BuildEmitter(GameAssets assets)
    {
        var emitter = PickupTemplates.Animated(assets, Emitter, "", "laser_gun", "idle", GunOrder);
        emitter.Add(new LineDrawer { Points = [Vector2.Zero, new Vector2(10f, 0f)], Width = BeamWidth, Color = BeamColour, DrawOrder = BeamOrder });
        emitter.Add(new AudioSource { Clip = assets.Clip("Laser"), Loop = true, Group = AudioGroup.Effects, Volume = 0.35f });
        var glow = PlayerTemplate.Child(emitter, "StartGlow", Vector3.Zero);
        var start = glow.Add(StartGlow());
        var sparks = PlayerTemplate.Child(emitter, "EndSparks", Vector3.Zero);
        var end = sparks.Add(EndSparks());
        emitter.Add(new Laser { active = true, lineLengh = 10f, layerMask = PhysicsLayers.AllLayers, startlaserParticle = start, endlaserParticle = end });
        return emitter;
    }

    private static ParticleEffect StartGlow() => new()
    {
        StartsWhenEnabled = false,
        Rate = 36f,
        Lifetime = 0.25f,
        MinSpeed = 0.2f,
        MaxSpeed = 0.8f,
        Direction = 0f,
        Spread = 360f,
        StartSize = 0.22f,
        EndSize = 0f,
        StartColor = Glow,
        EndColor = GlowGone,
        MaxParticles = 16,
        Seed = 7,
        DrawOrder = EffectOrder,
    };

    private static ParticleEffect EndSparks() => new()
    {
        StartsWhenEnabled = false,
        Rate = 40f,
        Lifetime = 0.3f,
        MinSpeed = 1.5f,
        MaxSpeed = 3.5f,
        Direction = 180f,
        Spread = 140f,
        Gravity = 8f,
        StartSize = 0.16f,
        EndSize = 0.04f,
        StartColor = Spark,
        EndColor = SparkGone,
        MaxParticles = 24,
        Seed = 11,
        DrawOrder = EffectOrder,
    };
}
