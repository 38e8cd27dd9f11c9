using System.Numerics;
using Jetpack.Game.Flow;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Tests.Player;

public class ControlsTests
{
    /// <summary>The middle of the "Right" control on a 1280 x 720 screen: 210 px from the left, 90 px above the bottom.</summary>
    private static readonly Vector2 RightControl = new(210f, 630f);

    /// <summary>How far the HUD raises a held control, canvas pixels.</summary>
    private const float Rise = 6f;

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 1)]
    [InlineData(true, true, 1)]
    public void AControlRisesWhileAKeyOrATouchHoldsItAndSinksWhenLetGo(bool byKey, bool byPointer, int presses)
    {
        var world = GameWorld.Start();
        TouchControlsChoice.Of(world.Host.Runtime).Mode = TouchControlsMode.On;
        world.Settle();
        var top = ControlTop(world);

        if (byKey)
        {
            world.Host.Hold(Key.D);
        }

        if (byPointer)
        {
            world.Host.Input.PointerAt(world.Host.Frame, RightControl, pressed: true);
        }

        world.Step();
        Assert.Equal(top - (Rise * presses), ControlTop(world), 3);
        world.Step(20);
        Assert.True(world.Record.isMoving);

        world.Host.Release(Key.D);
        world.Host.Input.PointerAt(world.Host.Frame, RightControl, pressed: false);
        world.Step();
        Assert.Equal(top, ControlTop(world), 3);
        Assert.False(world.Record.isMoving);
    }

    /// <summary>The on-screen controls are for touch: by default they come up only once a touch screen is used; on and off are kept to.</summary>
    [Theory]
    [InlineData(TouchControlsMode.Auto, false, false)]
    [InlineData(TouchControlsMode.Auto, true, true)]
    [InlineData(TouchControlsMode.On, false, true)]
    [InlineData(TouchControlsMode.Off, true, false)]
    public void TheOnScreenControlsShowAsTheSettingSays(TouchControlsMode mode, bool touched, bool shown)
    {
        var world = GameWorld.Start();
        TouchControlsChoice.Of(world.Host.Runtime).Mode = mode;
        world.Host.Runtime.Input.TouchScreenUsed = touched;
        world.Step(2);

        Assert.Equal(shown, world.Scene.FindByName(Hud.LevelHud.TouchControlsName)!.IsSwitchedOn);
        Assert.True(world.Hud.FindChild("Pause")!.IsLiveInScene, "the pause button stays");
        Assert.True(world.Hud.FindChild("JetPack")!.IsLiveInScene, "the jet-pack switch stays");
    }

    private static float ControlTop(GameWorld world)
    {
        var control = world.Scene.FindByName("Right")!;
        return world.Hud.Get<Canvas>()!.RectOf(control).Top;
    }
}
