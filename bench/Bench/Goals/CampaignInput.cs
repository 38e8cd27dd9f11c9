using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Input;

namespace Jetpack.Bench.Goals;

/// <summary>
/// Plays scripts one after another, each from its own frame 0: <see cref="Begin"/> starts the next
/// one from the given frame of the run on.
/// </summary>
internal sealed class CampaignInput : IInputSource
{
    private ScriptedInput script = new();
    private long firstFrame;

    public void Begin(ScriptedInput next, long frame)
    {
        script = next;
        firstFrame = frame;
    }

    public void Fill(InputState state, long frame) => script.Fill(state, frame - firstFrame);
}
