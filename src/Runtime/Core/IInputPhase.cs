namespace Jetpack.Runtime;

/// <summary>A live component that acts in the input phase of a frame, right after input is sampled (widget pointer events).</summary>
public interface IInputPhase
{
    void OnInputSampled(Input.InputState input);
}
