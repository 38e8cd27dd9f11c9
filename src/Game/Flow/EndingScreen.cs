using Jetpack.Runtime;

namespace Jetpack.Game.Flow;

/// <summary>
/// The ending's credits: from its first frame it shows <see cref="lines"/> one after another, then
/// the way back to the main menu (<see cref="menu"/>: the button and its Enter key), which calls
/// <see cref="ToMainMenu"/>. Until then neither the button nor Enter does anything.
/// </summary>
public sealed class EndingScreen : Component
{
    /// <summary>The credit lines, switched off in the scene, shown in this order.</summary>
    public List<SceneObject> lines = [];

    /// <summary>The button back to the main menu, shown after the last line.</summary>
    public SceneObject? menu;

    /// <summary>Seconds before the first line: the character walks in first.</summary>
    public float firstLineDelay = 1f;

    /// <summary>Seconds between two lines, and between the last line and the button.</summary>
    public float lineInterval = 1.2f;

    protected override void OnFirstFrame() => RunSequence(ShowCredits());

    public void ToMainMenu() => SceneChange.Load(Runtime, SceneNames.MainMenu);

    private IEnumerator<Wait> ShowCredits()
    {
        yield return Wait.ForSeconds(firstLineDelay);
        foreach (var line in lines)
        {
            line.Switch(true);
            yield return Wait.ForSeconds(lineInterval);
        }

        menu?.Switch(true);
    }
}
