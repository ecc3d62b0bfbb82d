using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace InkShield.Platform.Storage;

/// <summary>
/// JSON text of plain records through a source-generated context (works under Native AOT). Give the context
/// <c>IncludeFields = true</c> for records with fields. The compact form has no whitespace: an object whose one field
/// <c>Items</c> holds [1, 2] writes <c>{"Items":[1,2]}</c>.
/// </summary>
public static class JsonText
{
    public static string Serialize<T>(T value, JsonTypeInfo<T> typeInfo, bool indented = false)
    {
        if (!indented)
        {
            return JsonSerializer.Serialize(value, typeInfo);
        }

        var options = new JsonSerializerOptions(typeInfo.Options) { WriteIndented = true };
        return JsonSerializer.Serialize(value, (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T)));
    }

    /// <summary>
    /// Reads a record. Throws <see cref="FormatException"/> (with the reader's reason) when the text is not JSON,
    /// does not fit the record (wrong types, members the context requires or forbids), or is the literal null.
    /// </summary>
    public static T Deserialize<T>(string json, JsonTypeInfo<T> typeInfo)
    {
        try
        {
            return JsonSerializer.Deserialize(json, typeInfo) ?? throw new FormatException($"The JSON text \"{json}\" is null, not a {typeof(T).Name}.");
        }
        catch (JsonException e)
        {
            throw new FormatException($"The JSON text \"{json}\" is not a {typeof(T).Name}: {e.Message}", e);
        }
    }
}
