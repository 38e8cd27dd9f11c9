using System.Numerics;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Game.Records;

/// <summary>
/// The ghost of the best run: a see-through copy of the character's picture that retraces the kept
/// path frame by frame, paler blue on foot, warmer while it flies. It has no body and no shape, so
/// it touches nothing and nothing touches it; when the kept run ends (at its exit) it fades away.
/// </summary>
public sealed class GhostRunner : Component
{
    public const string ObjectName = "BestRunGhost";

    public static readonly Color WalkTint = new(170, 210, 255, 120);
    public static readonly Color FlyTint = new(255, 220, 170, 120);

    private GhostTrack track = null!;
    private Sprite sprite = null!;
    private SpriteFrame look;

    /// <summary>Makes the ghost of <paramref name="track"/> in <paramref name="scene"/>, drawn like <paramref name="character"/> just behind it.</summary>
    public static GhostRunner Place(Scene scene, GhostTrack track, Sprite character)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(character);
        var obj = new SceneObject(ObjectName);
        var sprite = obj.Add(new Sprite { Frame = character.Frame, DrawOrder = character.DrawOrder - 1, Tint = WalkTint });
        var runner = obj.Add(new GhostRunner { track = track, sprite = sprite, look = character.Frame });
        scene.Add(obj);
        runner.Show(0);
        return runner;
    }

    /// <summary>Puts the ghost where the kept run was at counted frame <paramref name="frame"/>.</summary>
    public void Show(int frame)
    {
        if (frame >= track.Count)
        {
            sprite.Visible = false;
            return;
        }

        var sample = track[frame];
        Owner.Position = new Vector3(sample.Position, Owner.Position.Z);
        sprite.FlipX = sample.FacesLeft;
        sprite.Frame = look with { Region = look.Region with { X = sample.FrameX, Y = sample.FrameY } };
        sprite.Tint = sample.Flying ? FlyTint : WalkTint;
        sprite.Visible = true;
    }
}
