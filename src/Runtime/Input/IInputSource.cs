namespace Jetpack.Runtime.Input;

/// <summary>Where input comes from: the desktop's devices or a script. Called once at the start of every frame.</summary>
public interface IInputSource
{
    /// <summary>Writes this frame's device state into <paramref name="state"/>; <paramref name="frame"/> counts from 0.</summary>
    void Fill(InputState state, long frame);
}
