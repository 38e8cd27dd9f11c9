namespace Jetpack.Tools.SoundGen.Synthesis;

public enum Waveform
{
    /// <summary>Pulse wave; the tone's duty sets the share of each cycle spent high.</summary>
    Square,
    Triangle,
    Saw,
    Sine,

    /// <summary>Random levels held for one cycle each: the frequency sets how bright the noise is.</summary>
    Noise,
}
