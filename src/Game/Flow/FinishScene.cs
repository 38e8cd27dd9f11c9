using Jetpack.Runtime;

namespace Jetpack.Game.Flow;

/// <summary>A button target that goes back to the main menu, running again like every scene change from a button.</summary>
public sealed class FinishScene : Component
{
    public void LoadScene() => SceneChange.Load(Runtime, SceneNames.MainMenu);
}
