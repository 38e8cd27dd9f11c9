using System.Numerics;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Runtime.Animation;

/// <summary>
/// What a state plays: sprite frames at <see cref="FramesPerSecond"/>, and keys of the object's local
/// position, rotation (degrees) and scale and of its sprite's tint, blended in straight lines between
/// keys (times in seconds). A looping clip starts over after <see cref="Length"/>; a one-shot clip
/// stops on its last pose. Events call an operation of the object's components when playback reaches
/// a frame (frame n starts at n / FramesPerSecond seconds). A clip is plain data, shareable between
/// machines; finish building it before a machine that plays it joins a scene.
/// </summary>
public sealed class AnimationClip(string name)
{
    /// <summary>Frame rate of clips made without sprite frames; it only places their events.</summary>
    internal const float DefaultFramesPerSecond = 60f;

    private readonly List<ClipEvent> events = [];
    private SpriteFrame[] frames = [];

    public string Name { get; } = name;

    public bool Loop { get; init; } = true;

    public float FramesPerSecond { get; init; } = DefaultFramesPerSecond;

    public IReadOnlyList<SpriteFrame> Frames => frames;

    /// <summary>Seconds of one play-through: the longer of the sprite frames and the last key.</summary>
    public float Length
    {
        get
        {
            var frameSeconds = FramesPerSecond > 0f ? frames.Length / FramesPerSecond : 0f;
            var keySeconds = MathF.Max(
                MathF.Max(PositionKeys?.LastTime ?? 0f, RotationKeys?.LastTime ?? 0f),
                MathF.Max(ScaleKeys?.LastTime ?? 0f, ColorKeys?.LastTime ?? 0f));
            return MathF.Max(frameSeconds, keySeconds);
        }
    }

    /// <summary>True when playing the clip sets the object's sprite (its frame or tint).</summary>
    internal bool DrivesSprite => frames.Length > 0 || ColorKeys is not null;

    internal KeyTrack? PositionKeys { get; private set; }

    internal KeyTrack? RotationKeys { get; private set; }

    internal KeyTrack? ScaleKeys { get; private set; }

    internal KeyTrack? ColorKeys { get; private set; }

    internal IReadOnlyList<ClipEvent> Events => events;

    /// <summary>A clip of sprite frames.</summary>
    public static AnimationClip FromFrames(string name, IEnumerable<SpriteFrame> frames, float framesPerSecond, bool loop) =>
        new(name) { Loop = loop, FramesPerSecond = framesPerSecond, frames = [.. frames] };

    /// <summary>A clip of one sprite sheet row, at the sheet's frame rate and looping as the sheet says.</summary>
    public static AnimationClip FromSheet(SheetAnimation animation) =>
        FromFrames(animation.Name, animation.Frames, animation.FramesPerSecond, animation.Loop);

    public AnimationClip PositionKey(float seconds, Vector3 localPosition) => Key(PositionKeys ??= new KeyTrack(), seconds, new Vector4(localPosition, 0f));

    /// <summary>Keys the local rotation, degrees about x, y and z.</summary>
    public AnimationClip RotationKey(float seconds, Vector3 degrees) => Key(RotationKeys ??= new KeyTrack(), seconds, new Vector4(degrees, 0f));

    public AnimationClip ScaleKey(float seconds, Vector3 localScale) => Key(ScaleKeys ??= new KeyTrack(), seconds, new Vector4(localScale, 0f));

    /// <summary>Keys the sprite's tint.</summary>
    public AnimationClip ColorKey(float seconds, Color tint) => Key(ColorKeys ??= new KeyTrack(), seconds, new Vector4(tint.R, tint.G, tint.B, tint.A));

    /// <summary>Calls the public operation <paramref name="operation"/>() of the object's components at a frame.</summary>
    public AnimationClip Event(int frame, string operation) => AddEvent(new ClipEvent(frame, operation, null));

    public AnimationClip Event(int frame, string operation, string argument) => AddEvent(new ClipEvent(frame, operation, argument));

    public AnimationClip Event(int frame, string operation, int argument) => AddEvent(new ClipEvent(frame, operation, argument));

    public AnimationClip Event(int frame, string operation, float argument) => AddEvent(new ClipEvent(frame, operation, argument));

    public override string ToString() => Name;

    /// <summary>Where in the clip a state is after <paramref name="stateSeconds"/> of playback.</summary>
    internal float LocalTime(float stateSeconds)
    {
        var length = Length;
        if (length <= 0f)
        {
            return 0f;
        }

        return Loop ? stateSeconds % length : MathF.Min(stateSeconds, length);
    }

    internal SpriteFrame FrameAt(float localSeconds)
    {
        var index = (int)(localSeconds * FramesPerSecond);
        return frames[Math.Clamp(Loop ? index % frames.Length : index, 0, frames.Length - 1)];
    }

    internal float TimeOfFrame(int frame) => FramesPerSecond > 0f ? frame / FramesPerSecond : 0f;

    private AnimationClip Key(KeyTrack track, float seconds, Vector4 value)
    {
        track.Add(seconds, value);
        return this;
    }

    private AnimationClip AddEvent(ClipEvent clipEvent)
    {
        events.Add(clipEvent);
        return this;
    }
}
