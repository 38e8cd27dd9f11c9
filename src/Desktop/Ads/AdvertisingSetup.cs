using Jetpack.Desktop.CommandLine;
using Jetpack.Desktop.Platform;
using Jetpack.Runtime;
using Jetpack.Runtime.Ads;

namespace Jetpack.Desktop.Ads;

/// <summary>
/// Gives the game its advertising service: the local stand-in, which needs no network, answering as
/// --ads or desktop.json's "Advertising" says ("on", "off" for a device without advertising,
/// "never-ready" for one that never has an advertisement loaded).
/// </summary>
internal static class AdvertisingSetup
{
    public const string ModeSetting = "Advertising";

    public static AdvertisingStandIn Install(GameRuntime runtime, LaunchOptions options, DesktopSettings settings, RuntimeLog log)
    {
        var text = options.Advertising ?? settings.Values.GetValueOrDefault(ModeSetting);
        if (!AdvertisingStandIn.TryParseMode(text, out var mode))
        {
            log.Warn($"desktop.json's \"{ModeSetting}\" is \"{text}\", not \"on\", \"off\" or \"never-ready\"; advertising stays off.");
            mode = AdvertisingMode.Off;
        }

        var standIn = new AdvertisingStandIn(mode, log);
        runtime.Host.Advertising = standIn;
        return standIn;
    }
}
