/*
 * Writes a desktop.json that binds Jump to X alone, loads it through DesktopSettings and hands the
 * resulting bindings to a headless game. Each case then holds one key and looks at two results:
 * the HUD's jump control and the player's height. Both must agree, so a rebinding that reached
 * only one of them would fail.
 */
using Jetpack.Desktop.Platform;
using Jetpack.Game;
using Jetpack.Game.Flow;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.UI;

namespace Jetpack.Desktop.Tests;

public sealed class RebindingTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>Jump moved from W, Up and Space to X in desktop.json: X jumps and presses the HUD's jump control, W does neither.</summary>
    [Theory]
    [InlineData(Key.X, true)]
    [InlineData(Key.W, false)]
    [InlineData(Key.Space, false)]
    public void AJumpMovedToAnotherKeyMovesForTheKeyboardAndTheHudTogether(Key key, bool jumps)
    {
        var path = folder.File("desktop.json");
        File.WriteAllText(path, """{ "keys": { "Jump": [ "X" ] } }""");
        var log = new RuntimeLog();
        var settings = DesktopSettings.LoadOrCreate(path, log);
        var host = new HeadlessHost(GameSetup.CreateScenes());
        GameSetup.Install(host.Runtime);
        host.Runtime.Input.Bindings = ActionTable.Bindings(settings.Keys, log);
        TouchControlsChoice.Of(host.Runtime).Mode = TouchControlsMode.On;
        host.Start(2);
        host.Step(60);
        var player = host.Scene.FindByTag(Tags.Player)!;
        // Sixty frames let the player come to rest, so this height is the baseline a jump is
        // measured from.
        var standing = player.Position.Y;

        host.Hold(key);
        host.Step(10);

        var jumpControl = host.Scene.FindByName("Jump")!.Get<PressControl>()!;
        Assert.Equal(jumps, jumpControl.IsPressed);
        Assert.Equal(jumps, player.Position.Y > standing + 0.3f);
    }
}
