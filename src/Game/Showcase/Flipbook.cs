using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Game.Showcase;

/// <summary>Plays a sheet animation on the sprite of the same object, looping, in game time.</summary>
public sealed class Flipbook : Component
{
    public SheetAnimation? Animation { get; set; }

    protected override void OnFrame()
    {
        var sprite = Get<Sprite>();
        if (sprite is null || Animation is null || Animation.Frames.Count == 0)
        {
            return;
        }

        var index = (long)(Time.Time * Animation.FramesPerSecond) % Animation.Frames.Count;
        sprite.Frame = Animation.Frames[(int)index];
    }
}
