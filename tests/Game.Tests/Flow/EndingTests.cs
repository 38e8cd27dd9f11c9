/*
 * Runs the ending scene headless and checks its place in the scene list, its music, the walk-in,
 * the pace of the credits and the two ways back to the main menu. Ending starts a fresh host in
 * that scene for each test; the tests then move time on in whole seconds and look at which lines
 * and which button are live.
 */
using System.Numerics;
using Jetpack.Game.Flow;
using Jetpack.Game.Scenes;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Tests.Flow;

public class EndingTests
{
    /// <summary>Enough for the walk, every credit line and the button (about 11 s of credits).</summary>
    private const float CreditsSeconds = 12f;

    [Fact]
    public void TheEndingIsBuildIndexEightAndPlaysItsMusic()
    {
        var host = Ending();
        host.Step();

        Assert.Equal((SceneNames.EndingIndex, SceneNames.Ending), (host.Scene.BuildIndex, host.Scene.Name));
        // Looks through the recorded audio events for a looping one with this clip; the null check
        // is needed because an event may have no clip.
        Assert.Contains(host.Audio.Events, e => e.Clip?.Name == "MusicEnding" && e.Loop);
    }

    [Fact]
    public void TheCharacterWalksInAndTheCreditsComeUpOneLineAtATimeBeforeTheButton()
    {
        var host = Ending();
        var player = host.Scene.FindByName("Player")!;
        var startX = player.Position.X;
        var screen = host.Scene.FindComponent<EndingScreen>()!;
        var shownBefore = 0;
        for (var second = 1; second <= (int)CreditsSeconds; second++)
        {
            host.StepSeconds(1f);
            var shown = screen.lines.Count(l => l.IsLiveInScene);
            // Sampled once a second, the count may stay or grow by one. Two new lines within a
            // second, or a line vanishing, fails here.
            Assert.InRange(shown - shownBefore, 0, 1);
            shownBefore = shown;
        }

        Assert.Equal(screen.lines.Count, shownBefore);
        Assert.True(host.Scene.FindByName(EndingScene.MenuButton)!.IsLiveInScene);
        Assert.True(player.Position.X > startX + 5f, "The character should have walked in.");
    }

    [Fact]
    public void EnterDoesNothingDuringTheCreditsThenGoesBackToTheMainMenu()
    {
        var host = Ending();
        // Two seconds in, the credits are still running and the button is not up, so Enter has
        // nothing to press and the scene must stay.
        host.StepSeconds(2f);
        host.Tap(Key.Enter);
        host.Step();
        Assert.Equal(SceneNames.Ending, host.Scene.Name);

        // Another 12 s on top of the first 2 take the scene past its last line, so the same key
        // now works.
        host.StepSeconds(CreditsSeconds);
        host.Tap(Key.Enter);
        host.Step();
        Assert.Equal(SceneNames.MainMenu, host.Scene.Name);
    }

    [Fact]
    public void TheButtonGoesBackToTheMainMenu()
    {
        var host = Ending();
        host.StepSeconds(CreditsSeconds);
        var button = host.Scene.FindByName(EndingScene.MenuButton)!;
        var canvas = button.Parent!.Parent!.Get<Canvas>()!;
        // RectOf answers in the canvas's own units while the pointer is given in screen pixels, so
        // the centre is multiplied by the scale for the current screen size. The canvas sits two
        // levels above the button.
        var middle = canvas.RectOf(button).Centre * canvas.ScaleFor(host.Runtime.Input.ScreenSize);

        host.Input.PointerAt(host.Frame, middle, pressed: true);
        host.Step();
        host.Input.PointerAt(host.Frame, middle, pressed: false);
        host.Step(2);
        Assert.Equal(SceneNames.MainMenu, host.Scene.Name);
    }

    private static HeadlessHost Ending()
    {
        var host = new HeadlessHost(GameSetup.CreateScenes());
        GameSetup.Install(host.Runtime);
        host.Start(SceneNames.EndingIndex);
        return host;
    }
}
