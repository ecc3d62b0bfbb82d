using System.Text.Json;
using InkShield.Platform.Logging;

namespace InkShield.Platform.Storage;

/// <summary>
/// Reads a preference file as far as it can be trusted. A file that is not a JSON object as a whole, is not a regular
/// file or is larger than any save is unreadable; inside a readable one, every entry of the wrong type, with text that
/// is not valid Unicode or refused by the value check is skipped with a warning and counted, and the rest is kept.
/// </summary>
internal static class PreferenceFileReader
{
    /// <summary>A save holds a few kilobytes; anything near this is damage, not progress.</summary>
    public const int MaxFileBytes = 1 << 20;

    private const string IntsSection = "ints";
    private const string StringsSection = "strings";

    public static PreferenceRead Read(string path, PreferenceValueCheck valueCheck)
    {
        try
        {
            var bytes = BoundedFile.ReadAllBytes(path, MaxFileBytes);

            // A byte order mark an editor may have added is not part of the JSON.
            using var document = JsonDocument.Parse(bytes.AsMemory(bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return PreferenceRead.Unreadable($"the top level is {Describe(document.RootElement.ValueKind)}, not an object");
            }

            return new SectionReader(path, valueCheck).Read(document.RootElement);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            return PreferenceRead.Unreadable(e.Message);
        }
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        _ => "null",
    };

    private sealed class SectionReader(string path, PreferenceValueCheck valueCheck)
    {
        private readonly PreferenceContent content = new();
        private int skipped;

        public PreferenceRead Read(JsonElement root)
        {
            var index = 0;
            foreach (var section in root.EnumerateObject())
            {
                if (NameOf(section, $"section {index++}") is not { } name)
                {
                    continue;
                }

                switch (name)
                {
                    case IntsSection when section.Value.ValueKind == JsonValueKind.Object:
                        ReadEntries(section.Value, name, content.Ints, IntProblem, static v => v.GetInt32());
                        break;
                    case StringsSection when section.Value.ValueKind == JsonValueKind.Object:
                        ReadEntries(section.Value, name, content.Strings, StringProblem, static v => v.GetString()!);
                        break;
                    case IntsSection or StringsSection:
                        Skip(name, $"{Describe(section.Value.ValueKind)}, not an object");
                        break;
                    default:
                        Skip(name, "not a known section");
                        break;
                }
            }

            return new PreferenceRead(content, string.Empty, skipped);
        }

        private static string? IntProblem(string key, JsonElement value) =>
            value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out _) ? null : $"{Describe(value.ValueKind)}, not a 32-bit integer";

        private string? StringProblem(string key, JsonElement value)
        {
            if (value.ValueKind != JsonValueKind.String)
            {
                return $"{Describe(value.ValueKind)}, not a text";
            }

            return valueCheck(key, value.GetString()!);
        }

        private void ReadEntries<T>(
            JsonElement section,
            string sectionName,
            Dictionary<string, T> into,
            Func<string, JsonElement, string?> problem,
            Func<JsonElement, T> read)
        {
            var index = 0;
            foreach (var entry in section.EnumerateObject())
            {
                if (NameOf(entry, $"{sectionName} entry {index++}") is not { } key)
                {
                    continue;
                }

                try
                {
                    if (problem(key, entry.Value) is { } reason)
                    {
                        Skip($"{sectionName}.{key}", reason);
                    }
                    else
                    {
                        into[key] = read(entry.Value);
                    }
                }
                catch (InvalidOperationException)
                {
                    Skip($"{sectionName}.{key}", "its text is not valid Unicode");
                }
            }
        }

        /// <summary>A name holding a lone surrogate or bytes that are not UTF-8 cannot be read back, so the entry is lost.</summary>
        private string? NameOf(JsonProperty property, string place)
        {
            try
            {
                return property.Name;
            }
            catch (InvalidOperationException)
            {
                Skip(place, "its name is not valid Unicode");
                return null;
            }
        }

        private void Skip(string entry, string reason)
        {
            skipped++;
            Log.Warning($"Preferences file \"{path}\": skipped \"{entry}\" ({reason})");
        }
    }
}
