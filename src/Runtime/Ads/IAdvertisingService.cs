namespace Jetpack.Runtime.Ads;

/// <summary>
/// The outside service that shows full-screen advertisements when the game asks for one. The game never
/// learns how an advertisement ended: a request is a fire-and-forget call.
/// </summary>
public interface IAdvertisingService
{
    /// <summary>Whether this device can show advertisements at all.</summary>
    bool IsSupported { get; }

    /// <summary>Whether an advertisement could be shown now (initialised, and one is loaded).</summary>
    bool IsReady { get; }

    /// <summary>Starts the service for the game's identifier; <paramref name="testMode"/> asks for test advertisements.</summary>
    void Initialise(string gameId, bool testMode);

    /// <summary>Shows the advertisement configured under <paramref name="placement"/> ("video", "rewardedVideo").</summary>
    void Show(string placement);
}
