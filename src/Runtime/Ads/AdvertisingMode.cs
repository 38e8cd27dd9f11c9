namespace Jetpack.Runtime.Ads;

/// <summary>How the local stand-in answers, so every road of the game's requests can be tried.</summary>
public enum AdvertisingMode
{
    /// <summary>Supported, ready once initialised, and every request is shown.</summary>
    On,

    /// <summary>Not supported on this device: nothing is initialised and nothing is ever ready.</summary>
    Off,

    /// <summary>Supported and initialised, but no advertisement is ever loaded.</summary>
    NeverReady,
}
