using System.Text.Json;
using InkShield.Platform.Logging;

namespace InkShield.Platform.Storage;

/// <summary>
/// Reads a preference file as far as it can be trusted. A file that is not a JSON object as a whole is unreadable;
/// inside a readable one, every entry of the wrong type is skipped with a warning and the rest is kept.
/// </summary>
internal static class PreferenceFileReader
{
    private const string IntsSection = "ints";
    private const string StringsSection = "strings";

    /// <summary>The content, or null with the reason when the file cannot be read at all.</summary>
    public static PreferenceContent? Read(string path, out string reason)
    {
        reason = string.Empty;
        try
        {
            // Reading from a stream also skips a byte order mark an editor may have added.
            using var stream = File.OpenRead(path);
            using var document = JsonDocument.Parse(stream);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                reason = $"the top level is {Describe(document.RootElement.ValueKind)}, not an object";
                return null;
            }

            return ReadSections(path, document.RootElement);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return null;
        }
    }

    private static PreferenceContent ReadSections(string path, JsonElement root)
    {
        var content = new PreferenceContent();
        foreach (var section in root.EnumerateObject())
        {
            switch (section.Name)
            {
                case IntsSection when section.Value.ValueKind == JsonValueKind.Object:
                    ReadEntries(path, section, content.Ints, static v => v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out _), static v => v.GetInt32(), "a 32-bit integer");
                    break;
                case StringsSection when section.Value.ValueKind == JsonValueKind.Object:
                    ReadEntries(path, section, content.Strings, static v => v.ValueKind == JsonValueKind.String, static v => v.GetString()!, "a text");
                    break;
                case IntsSection or StringsSection:
                    Skip(path, section.Name, $"{Describe(section.Value.ValueKind)}, not an object");
                    break;
                default:
                    Skip(path, section.Name, "not a known section");
                    break;
            }
        }

        return content;
    }

    private static void ReadEntries<T>(
        string path,
        JsonProperty section,
        Dictionary<string, T> into,
        Func<JsonElement, bool> fits,
        Func<JsonElement, T> read,
        string expected)
    {
        foreach (var entry in section.Value.EnumerateObject())
        {
            if (fits(entry.Value))
            {
                into[entry.Name] = read(entry.Value);
            }
            else
            {
                Skip(path, $"{section.Name}.{entry.Name}", $"{Describe(entry.Value.ValueKind)}, not {expected}");
            }
        }
    }

    private static void Skip(string path, string entry, string reason) =>
        Log.Warning($"Preferences file \"{path}\": skipped \"{entry}\" ({reason})");

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        _ => "null",
    };
}
