using System.Numerics;
using Jetpack.Runtime;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Weapons;

/// <summary>
/// A simple beam emitter: while <see cref="active"/>, a straight beam toward world +x that stops at
/// the first obstacle on <see cref="layerMask"/>, a glow where it starts, sparks where it is stopped,
/// and its hum. Off, the line is hidden and the effects and the hum stop. Each effect and the hum start
/// once each time they are wanted, not every frame. The line lies in the emitter's own coordinates,
/// so an emitter whose drawn beam is to match its ray stands unturned.
/// </summary>
public sealed class Laser : Component
{
    /// <summary>The beam is on.</summary>
    public bool active;

    public ParticleEffect? startlaserParticle;

    public ParticleEffect? endlaserParticle;

    /// <summary>World units: the ray's reach and the length of a free beam.</summary>
    public float lineLengh = 10f;

    /// <summary>The layers that stop the beam.</summary>
    public int layerMask;

    private AudioSource? audioSource;
    private LineDrawer? line;
    private bool sfxIsPlaying;
    private bool startlaserParticlePlaying;
    private bool endlaserParticlePlaying;
    private RayHit? hit;

    protected override void OnFirstFrame()
    {
        audioSource = Get<AudioSource>();
        line = Get<LineDrawer>();
    }

    protected override void OnFrame()
    {
        if (active)
        {
            Shine();
        }
        else
        {
            GoDark();
        }
    }

    private void Shine()
    {
        var here = Owner.Position;
        if (!startlaserParticlePlaying)
        {
            startlaserParticlePlaying = true;
            startlaserParticle?.Play();
        }

        if (startlaserParticle is not null)
        {
            startlaserParticle.Owner.Position = here;
        }

        if (line is not null)
        {
            line.Enabled = true;
        }

        if (!sfxIsPlaying)
        {
            sfxIsPlaying = true;
            audioSource?.Play();
        }

        var origin = new Vector2(here.X, here.Y);
        hit = Scene.Physics.RayCast(origin, Vector2.UnitX, lineLengh, layerMask);
        if (hit is { } stop)
        {
            if (!endlaserParticlePlaying)
            {
                endlaserParticlePlaying = true;
                endlaserParticle?.Play();
            }

            if (endlaserParticle is not null)
            {
                endlaserParticle.Owner.Position = new Vector3(stop.Point, 0f);
            }

            SetEnd(Vector2.Distance(origin, stop.Point));
        }
        else
        {
            SetEnd(lineLengh);
            endlaserParticlePlaying = false;
            endlaserParticle?.Stop();
        }
    }

    private void GoDark()
    {
        SetEnd(lineLengh);
        startlaserParticle?.Stop();
        endlaserParticle?.Stop();
        startlaserParticlePlaying = false;
        endlaserParticlePlaying = false;
        audioSource?.Stop();
        sfxIsPlaying = false;
        if (line is not null)
        {
            line.Enabled = false;
        }
    }

    /// <summary>Point 1 of the line, in the emitter's own coordinates along its x axis.</summary>
    private void SetEnd(float length)
    {
        if (line is null)
        {
            return;
        }

        while (line.Points.Count < 2)
        {
            line.Points.Add(Vector2.Zero);
        }

        line.Points[1] = new Vector2(length, 0f);
    }
}
