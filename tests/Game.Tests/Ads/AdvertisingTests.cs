using Jetpack.Game.Ads;
using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Runtime.Ads;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Tests.Ads;

public class AdvertisingTests
{
    [Fact]
    public void FourCountedPlaysAskOnceForTheFullScreenPlacement()
    {
        var world = GameWorld.Start().Settle();
        var ads = world.Scene.FindComponent<ADS>()!;
        for (var play = 1; play <= 3; play++)
        {
            ads.adsCount();
            world.Step();
        }

        Assert.Empty(world.Advertising.Shown);
        ads.adsCount();
        world.Step();

        Assert.Equal([ADS.VideoPlacement], world.Advertising.Shown);
        Assert.Equal(0, ADS.Of(world.Runtime).advCount);
        // Thirty more frames show that the reset to 0 keeps the request from repeating.
        world.Step(30);
        Assert.Single(world.Advertising.Shown);
    }

    [Fact]
    public void EveryFourthLevelStartFromTheLevelSelectAsksOnce()
    {
        var host = new HeadlessHost(GameSetup.CreateScenes());
        GameSetup.Install(host.Runtime, ContentFolder.Locate());
        var advertising = new AdvertisingStandIn(AdvertisingMode.On, host.Runtime.Log);
        host.Runtime.Host.Advertising = advertising;
        host.Start(SceneNames.LevelSelect);
        for (var start = 1; start <= 5; start++)
        {
            host.Step(10);
            var card = host.Scene.FindByName("Level1")!;
            var centre = host.Scene.FindComponent<Canvas>()!.RectOf(card).Centre;
            // The press gets a frame of its own before the release, and the three frames after
            // that carry out the click and the load.
            host.Input.PointerAt(host.Frame, centre, pressed: true);
            host.Step();
            host.Input.PointerAt(host.Frame, centre, pressed: false);
            host.Step(3);
            Assert.Equal(SceneNames.Level(1), host.Scene.Name);
            // Starts 1 to 3 show nothing, the fourth shows one and resets the counter, and the
            // fifth only raises it to 1, the value checked after the loop.
            Assert.Equal(start >= 4 ? 1 : 0, advertising.Shown.Count);
            host.Runtime.LoadScene(SceneNames.LevelSelect);
            host.Step();
        }

        Assert.Equal(1, ADS.Of(host.Runtime).advCount);
    }

    [Fact]
    public void ACounterThatPassesFourBetweenChecksWaitsForTheJumpBackToTwo()
    {
        var world = GameWorld.Start().Settle();
        var ads = world.Scene.FindComponent<ADS>()!;
        ADS.Of(world.Runtime).advCount = 3;
        // Two calls with no step between them take the counter from 3 to 5, so no frame sees
        // exactly four.
        ads.adsCount();
        ads.adsCount();
        world.Step(10);
        Assert.Equal(5, ADS.Of(world.Runtime).advCount);
        Assert.Empty(world.Advertising.Shown);

        // adsCountPlay sets the counter back to 2; the next call makes it 3, the one after makes
        // it 4, and the step that follows asks.
        ads.adsCountPlay();
        ads.adsCount();
        world.Step();
        ads.adsCount();
        world.Step();
        Assert.Equal([ADS.VideoPlacement], world.Advertising.Shown);
    }

    [Theory]
    [InlineData(AdvertisingMode.On, true)]
    [InlineData(AdvertisingMode.Off, false)]
    [InlineData(AdvertisingMode.NeverReady, false)]
    public void OnlyAReadyServiceShowsAndTheCounterResetsEitherWay(AdvertisingMode mode, bool shown)
    {
        var world = GameWorld.Start().WithAdvertising(mode).Settle();
        ADS.Of(world.Runtime).advCount = 4;
        world.Step();

        Assert.Equal(shown, world.Advertising.Shown.Count == 1);
        Assert.Equal(0, ADS.Of(world.Runtime).advCount);
        // A service that is never ready still logs its initialisation; only Off leaves the line
        // out.
        Assert.Equal(mode != AdvertisingMode.Off, world.Host.LogLines.Any(line => line.Contains("initialised", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheServiceIsInitialisedWithTheGameIdentifierSettingAndTestModeOff()
    {
        var world = GameWorld.Start();
        // Set before the step below, so the identifier is in place when the service is
        // initialised.
        world.Host.Runtime.Host.Values = new Dictionary<string, string> { [ADS.GameIdSetting] = "1234567" };
        world.Step();

        Assert.Contains(world.Host.LogLines, line => line.Contains("\"1234567\", test mode off", StringComparison.Ordinal));
        Assert.Equal(ADS.Of(world.Runtime).advCount, world.Scene.FindComponent<ADS>()!.proverka);
    }
}
