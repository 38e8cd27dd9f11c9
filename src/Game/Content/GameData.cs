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

        // The files read at start are described at build time; any other type is read by reflection.
        TypeInfoResolver = JsonTypeInfoResolver.Combine(DataJson.Default, new DefaultJsonTypeInfoResolver()),
    };

    /// <summary>A fresh <typeparamref name="T"/> with its constructor's defaults, overlaid by the file's values.</summary>
    public static T Load<T>(string path) where T : new()
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllBytes(path), Options) ?? new T();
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
