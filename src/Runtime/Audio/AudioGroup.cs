namespace Jetpack.Runtime.Audio;

/// <summary>The mixer's groups. Every sound plays in music or effects, and both sit under master.</summary>
public enum AudioGroup
{
    Master,
    Music,
    Effects,
}
