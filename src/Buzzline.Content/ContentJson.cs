using System.Text.Json;
using System.Text.Json.Serialization;

namespace Buzzline.Content;

/// <summary>Reads the content's JSON files strictly: a missing, unknown or mistyped field fails with the file and the field.</summary>
public static class ContentJson
{
    static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static T Read<T>(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options)
                ?? throw new JsonException($"the file holds no {typeof(T).Name}");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{path}: {error.Message}", error);
        }
    }
}
