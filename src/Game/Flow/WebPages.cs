using Jetpack.Runtime;

namespace Jetpack.Game.Flow;

/// <summary>
/// The web addresses the host's settings give (the store page, the other games): a button that opens
/// one is shown only while its address is set, so no button leads nowhere.
/// </summary>
public static class WebPages
{
    /// <summary>True when the host gives a non-blank address under <paramref name="setting"/>.</summary>
    public static bool IsSet(GameRuntime runtime, string setting)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Host.Values.TryGetValue(setting, out var address) && !string.IsNullOrWhiteSpace(address);
    }

    /// <summary>Opens the address under <paramref name="setting"/> when it is set.</summary>
    public static void Open(GameRuntime runtime, string setting)
    {
        if (IsSet(runtime, setting))
        {
            runtime.Host.OpenWebAddress(runtime.Host.Values[setting]);
        }
    }
}
