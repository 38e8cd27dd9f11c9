using Jetpack.Game.Ads;
using Jetpack.Runtime.Ads;

namespace Jetpack.Game.Tests.Ads;

[Collection(GameWorld.Serial)]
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
        Assert.Equal(0, ADS.advCount);
        world.Step(30);
        Assert.Single(world.Advertising.Shown);
    }

    [Fact]
    public void ACounterThatPassesFourBetweenChecksWaitsForTheJumpBackToTwo()
    {
        var world = GameWorld.Start().Settle();
        var ads = world.Scene.FindComponent<ADS>()!;
        ADS.advCount = 3;
        ads.adsCount();
        ads.adsCount();
        world.Step(10);
        Assert.Equal(5, ADS.advCount);
        Assert.Empty(world.Advertising.Shown);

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
        ADS.advCount = 4;
        world.Step();

        Assert.Equal(shown, world.Advertising.Shown.Count == 1);
        Assert.Equal(0, ADS.advCount);
        Assert.Equal(mode != AdvertisingMode.Off, world.Host.LogLines.Any(line => line.Contains("initialised", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheServiceIsInitialisedWithTheGameIdentifierSettingAndTestModeOff()
    {
        var world = GameWorld.Start();
        world.Host.Runtime.Host.Values = new Dictionary<string, string> { [ADS.GameIdSetting] = "1234567" };
        world.Step();

        Assert.Contains(world.Host.LogLines, line => line.Contains("\"1234567\", test mode off", StringComparison.Ordinal));
        Assert.Equal(ADS.advCount, world.Scene.FindComponent<ADS>()!.proverka);
    }
}
