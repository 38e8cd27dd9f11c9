using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Jetpack.Game.Player;

namespace Jetpack.Game.Content;

/// <summary>Reads the game's asset data files (content/data/*.json): plain public fields by name.</summary>
public static partial class GameData
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,

        // Every data file's type is described at build time, below: nothing is read by reflection.
        TypeInfoResolver = DataJson.Default,
    };

    /// <summary>
    /// A fresh <typeparamref name="T"/> with its constructor's defaults, overlaid by the file's values.
    /// <typeparamref name="T"/> is one of the data file types listed on the reader below.
    /// </summary>
    public static T Load<T>(string path) where T : new()
    {
        var type = (JsonTypeInfo<T>)Options.GetTypeInfo(typeof(T));
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllBytes(path), type) ?? new T();
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }

    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(PlayerProperties))]
    [JsonSerializable(typeof(SoundCatalogFile.CatalogFile))]
    private sealed partial class DataJson : JsonSerializerContext;
}
