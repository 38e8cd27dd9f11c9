using Jetpack.Runtime;

namespace Jetpack.Game.Flow;

/// <summary>A button target that goes back to the main menu.</summary>
public sealed class FinishScene : Component
{
    public void LoadScene() => Runtime.LoadScene(SceneNames.MainMenu);
}
