using Jetpack.Desktop.Hosting;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Input;

namespace Jetpack.Desktop.Input;

/// <summary>Scripted input in a window (--input): the script plays the devices, the screen size is the window's.</summary>
internal sealed class WindowScriptedInput(ScriptedInput script) : IInputSource
{
    public void Fill(InputState state, long frame)
    {
        script.Fill(state, frame);
        state.ScreenSize = GameWindow.Size;
    }
}
