using System.Text.Json;
using System.Text.Json.Serialization;
using Jetpack.Runtime;
using Jetpack.Runtime.Ads;
using Jetpack.Runtime.Hosting;

namespace Jetpack.Desktop.Hosting;

/// <summary>
/// The --report line: one JSON object with the scene, the frames run, the stored "LevelComplete",
/// the error that ended the run (or null), the advertisements the stand-in showed ("adsShown"),
/// every value the game's report hook adds (<see cref="HostServices.Report"/>), and "stateHash", the
/// fingerprint of the final state and all those values (<see cref="StateFingerprint"/>), which two
/// runs of one replay must share. A failing hook is reported, not thrown.
/// </summary>
internal static partial class ExitReport
{

    public static string Build(GameRuntime? runtime, string? error)
    {
        var values = new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["scene"] = runtime?.ActiveScene?.Name,
            ["frames"] = runtime?.Clock.FrameCount ?? 0,
            ["LevelComplete"] = runtime?.Settings.ReadNumber("LevelComplete") ?? 0,
            ["error"] = error,
            ["adsShown"] = (runtime?.Host.Advertising as AdvertisingStandIn)?.Shown ?? [],
        };
        if (runtime?.Host.Report is { } report)
        {
            AddGameValues(values, report, runtime);
        }

        if (runtime is not null)
        {
            values["stateHash"] = StateFingerprint.Of(runtime, JsonSerializer.Serialize(values, ReportJson.Default.DictionaryStringObject));
        }

        return JsonSerializer.Serialize(values, ReportJson.Default.DictionaryStringObject);
    }

    private static void AddGameValues(Dictionary<string, object?> values, Func<GameRuntime, IReadOnlyDictionary<string, object?>> report, GameRuntime runtime)
    {
        try
        {
            foreach (var (name, value) in report(runtime))
            {
                values[name] = value;
            }
        }
        catch (Exception e)
        {
            values["reportError"] = $"{e.GetType().Name}: {e.Message}";
        }
    }

    /// <summary>
    /// The report's writer, made at build time. A value's type must be listed here: the runtime's own
    /// values and the game's (numbers, flags, text, the position pair, the advertisement list).
    /// </summary>
    [JsonSourceGenerationOptions(NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
    [JsonSerializable(typeof(Dictionary<string, object?>))]
    [JsonSerializable(typeof(string))]
    [JsonSerializable(typeof(bool))]
    [JsonSerializable(typeof(int))]
    [JsonSerializable(typeof(long))]
    [JsonSerializable(typeof(float))]
    [JsonSerializable(typeof(double))]
    [JsonSerializable(typeof(int[]))]
    [JsonSerializable(typeof(float[]))]
    [JsonSerializable(typeof(double[]))]
    [JsonSerializable(typeof(string[]))]
    [JsonSerializable(typeof(bool[]))]
    [JsonSerializable(typeof(List<string>))]
    [JsonSerializable(typeof(List<int>))]
    [JsonSerializable(typeof(List<double>))]
    [JsonSerializable(typeof(Dictionary<string, int>))]
    [JsonSerializable(typeof(Dictionary<string, double>))]
    private sealed partial class ReportJson : JsonSerializerContext;
}
