using System.Numerics;
using Jetpack.Runtime;
using Jetpack.Runtime.Audio;

namespace Jetpack.Game.Enemies;

/// <summary>
/// A death sound that outlives the enemy asking for it. A dying enemy hides its own object at once,
/// and a hidden source falls silent; so the sound plays from a small object of its own, with the
/// group and volume of the enemy's source, which is removed when the clip has ended.
/// </summary>
internal static class PartingSound
{
    public const string ObjectName = "PartingSound";

    /// <summary>Plays <paramref name="clip"/> as <paramref name="like"/> would; nothing when either is missing.</summary>
    public static void Play(Scene scene, AudioSource? like, AudioClip? clip, Vector3 at)
    {
        if (like is null || clip is null)
        {
            return;
        }

        var voice = new SceneObject(ObjectName) { LocalPosition = at };
        var source = voice.Add(new AudioSource { Group = like.Group, Volume = like.Volume });
        scene.Add(voice);
        source.PlayOver(clip);
        scene.Remove(voice, clip.LengthSeconds);
    }
}
