/*
 * Takes each JSON level in the content folder through a parse, a write and a second parse. Two
 * things must hold: writing the reread layout gives the same text, and every value of the source
 * file is found in the written text. The second check is needed because a field lost in the first
 * parse would be missing from both written texts, which would still agree.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using InkShield.Content.Layout;

namespace InkShield.Tests.PlayerLevels;

/// <summary>A pack holds layouts in the shipped format: writing any shipped level and reading it back gives the same layout.</summary>
public sealed class LayoutRoundTripTests
{
    /// <summary>
    /// Every JSON file in the folder becomes a case of its own, so a new level is covered without a
    /// change here. Ordinal order keeps the cases in the same order under any culture.
    /// </summary>
    public static TheoryData<string> ShippedFiles => [.. Directory.EnumerateFiles(LevelLayoutLoader.ContentFolder, "*.json").Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal)];

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void AShippedLevelWrittenAndReadBackIsTheSameLayout(string file)
    {
        var source = File.ReadAllText(Path.Combine(LevelLayoutLoader.ContentFolder, file));
        var written = LevelLayoutLoader.ToJson(LevelLayoutLoader.Parse(file, source));

        Assert.Equal(written, LevelLayoutLoader.ToJson(LevelLayoutLoader.Parse(file, written)));
        // Lets the source hold comments and trailing commas, which the parser refuses by default;
        // the written text must parse without this help.
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        AssertHolds(JsonNode.Parse(source, documentOptions: options)!, JsonNode.Parse(written)!, "$");
    }

    /// <summary>Every value the file writes is in the written form, the same; the written form adds only the defaults.</summary>
    private static void AssertHolds(JsonNode expected, JsonNode? actual, string at)
    {
        // Looking up an absent field gives null, so a lost value is reported here with its path,
        // such as $.name.
        Assert.True(actual is not null, $"{at} is missing");
        switch (expected)
        {
            case JsonObject fields:
                foreach (var (name, value) in fields)
                {
                    AssertHolds(value!, actual.AsObject()[name], $"{at}.{name}");
                }

                break;
            case JsonArray items:
                // Unlike objects, which may gain fields, arrays must match in length, as an extra
                // entry would change the level.
                Assert.True(items.Count == actual.AsArray().Count, $"{at} has {actual.AsArray().Count} entries, not {items.Count}");
                for (var i = 0; i < items.Count; i++)
                {
                    AssertHolds(items[i]!, actual[i], $"{at}[{i}]");
                }

                break;
            case JsonValue value when value.GetValueKind() == JsonValueKind.Number:
                // Compared as floats, so that 5 and 5.0, or 0.1 and its longer float form
                // 0.10000000149, count as the same value.
                Assert.True((float)value.GetValue<double>() == (float)actual.GetValue<double>(), $"{at} is {actual}, not {value}");
                break;
            default:
                Assert.True(JsonNode.DeepEquals(expected, actual), $"{at} is {actual}, not {expected}");
                break;
        }
    }
}
