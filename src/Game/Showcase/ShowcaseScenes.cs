using Jetpack.Runtime;

namespace Jetpack.Game.Showcase;

/// <summary>
/// Two scenes for the front end rather than the player: "Showcase" shows every kind of thing the
/// renderer draws (the window tests look at it), "SpriteBench" loads it for --bench. Both go at the
/// end of the scene list and are found by name.
/// </summary>
public static class ShowcaseScenes
{
    public const string Showcase = "Showcase";
    public const string SpriteBench = "SpriteBench";

    public static void AddTo(SceneList scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        scenes.Add(Showcase, BuildShowcase);
        scenes.Add(SpriteBench, SpriteBenchScene.Build);
    }

    private static void BuildShowcase(Scene scene)
    {
        var art = ShowcaseArt.TryLoad(scene);
        ShowcaseWorld.Build(scene, art);
        ShowcaseCanvas.Build(scene, art is not null);
    }
}
