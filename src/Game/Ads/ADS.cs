using Jetpack.Game.Player;
using Jetpack.Runtime;
using Jetpack.Runtime.Ads;

namespace Jetpack.Game.Ads;

/// <summary>
/// Decides when the advertising service is asked for an advertisement: a full-screen one after every
/// fourth counted play and at each death, a rewarded one when the continue offer is taken. The service
/// comes from the host; the game never learns how an advertisement ended, so the continue's reward is
/// a separate button action that does not depend on it.
/// </summary>
public sealed class ADS : Component
{
    /// <summary>The full-screen placement.</summary>
    public const string VideoPlacement = "video";

    /// <summary>The rewarded placement, asked for by the continue offer.</summary>
    public const string RewardedPlacement = "rewardedVideo";

    /// <summary>The host setting that holds the service's game identifier.</summary>
    public const string GameIdSetting = "AdvertisingGameId";

    /// <summary>Counted plays at which the full-screen placement is asked for.</summary>
    public const int PlaysPerAdvertisement = 4;

    /// <summary>The advertising triggers' class-wide values, one set per run: they survive scene loads and are never stored.</summary>
    public sealed class RunValues
    {
        /// <summary>The play counter: counts level starts, shared by every instance.</summary>
        public int advCount;

        /// <summary>The host's service as the latest first frame found it; the class-wide requests go to it.</summary>
        internal IAdvertisingService? service;
    }

    /// <summary>The counter as it was at this component's first frame.</summary>
    public int proverka;

    /// <summary>The counter and the service of the run <paramref name="runtime"/> plays.</summary>
    public static RunValues Of(GameRuntime runtime) => runtime.Shared.GetOrAdd<RunValues>();

    protected override void OnFirstFrame()
    {
        var run = Of(Runtime);
        proverka = run.advCount;
        var service = run.service = Runtime.Host.Advertising;
        if (service?.IsSupported == true)
        {
            service.Initialise(Runtime.Host.Values.GetValueOrDefault(GameIdSetting, ""), testMode: false);
        }
    }

    protected override void OnFrame()
    {
        // Exactly 4: a counter that jumped past it waits for adsCountPlay to bring it back.
        var run = Of(Runtime);
        if (run.advCount == PlaysPerAdvertisement)
        {
            ads(Runtime);
            run.advCount = 0;
        }
    }

    /// <summary>Shows the full-screen placement if the service is ready; otherwise the request is dropped.</summary>
    public static void ads(GameRuntime runtime) => ShowIfReady(runtime, VideoPlacement);

    public void adsCount() => Of(Runtime).advCount += 1;

    public void adsCountPlay() => Of(Runtime).advCount = 2;

    /// <summary>
    /// The continue offer's button: the rewarded placement, only while the game over lasts, so a press
    /// after the revive asks for nothing.
    /// </summary>
    public void adsHealth()
    {
        if (Runtime.Shared.Find<PlayerProperties>()?.GameOver == true)
        {
            adsRewardedVideo();
        }
    }

    public void adsRewardedVideo() => ShowIfReady(Runtime, RewardedPlacement);

    private static void ShowIfReady(GameRuntime runtime, string placement)
    {
        if (Of(runtime).service is { IsReady: true } service)
        {
            service.Show(placement);
        }
    }
}
