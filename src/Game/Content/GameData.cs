using System.Text.Json;

namespace Jetpack.Game.Content;

/// <summary>Reads the game's asset data files (content/data/*.json): plain public fields by name.</summary>
public static class GameData
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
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
}
