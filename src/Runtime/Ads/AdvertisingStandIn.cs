namespace Jetpack.Runtime.Ads;

/// <summary>
/// A local advertising service that needs no network: it answers as its <see cref="Mode"/> says, logs
/// every call and keeps the placements it showed. Showing ends at once; a front end that draws an
/// advertisement card listens to <see cref="Showing"/>.
/// </summary>
public sealed class AdvertisingStandIn(AdvertisingMode mode, RuntimeLog log) : IAdvertisingService
{
    private readonly List<string> shown = [];
    private bool initialised;

    public AdvertisingMode Mode { get; } = mode;

    public bool IsSupported => Mode != AdvertisingMode.Off;

    public bool IsReady => initialised && Mode == AdvertisingMode.On;

    /// <summary>The placements shown so far, in order.</summary>
    public IReadOnlyList<string> Shown => shown;

    /// <summary>Raised with the placement's name each time one is shown.</summary>
    public event Action<string>? Showing;

    public void Initialise(string gameId, bool testMode)
    {
        initialised = IsSupported;
        log.Write($"Advertising stand-in ({ModeName(Mode)}) initialised for game \"{gameId}\", test mode {(testMode ? "on" : "off")}.");
    }

    public void Show(string placement)
    {
        if (!IsReady)
        {
            log.Write($"Advertising stand-in: \"{placement}\" asked for while not ready; nothing shown.");
            return;
        }

        shown.Add(placement);
        log.Write($"Advertising stand-in: advertisement \"{placement}\" shown.");
        Showing?.Invoke(placement);
    }

    /// <summary>The mode as the settings file and the command line spell it: "on", "off", "never-ready".</summary>
    internal static string ModeName(AdvertisingMode mode) => mode switch
    {
        AdvertisingMode.Off => "off",
        AdvertisingMode.NeverReady => "never-ready",
        _ => "on",
    };

    /// <summary>Reads "on", "off" or "never-ready" (any case); false for anything else.</summary>
    public static bool TryParseMode(string? text, out AdvertisingMode mode)
    {
        foreach (var candidate in Enum.GetValues<AdvertisingMode>())
        {
            if (string.Equals(text, ModeName(candidate), StringComparison.OrdinalIgnoreCase))
            {
                mode = candidate;
                return true;
            }
        }

        mode = AdvertisingMode.On;
        return false;
    }
}
