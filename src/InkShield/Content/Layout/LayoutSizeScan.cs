using System.Text.Json;

namespace InkShield.Content.Layout;

/// <summary>
/// Counts the entries of every list at the top of a layout's JSON without building anything, and stops at the first
/// list past its cap: a layout with a million walls is refused in the time it takes to read it once.
/// </summary>
internal static class LayoutSizeScan
{
    /// <summary>Throws <see cref="LevelLayoutException"/> naming the first limit passed; text that is not JSON is left to the reader to report.</summary>
    public static void Check(string file, ReadOnlySpan<byte> json)
    {
        if (json.Length > LayoutLimits.MaxFileBytes)
        {
            throw new LevelLayoutException(file, "(file)", $"{json.Length} bytes is more than the {LayoutLimits.MaxFileBytes} a layout may hold");
        }

        var reader = new Utf8JsonReader(json, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        try
        {
            Scan(file, ref reader);
        }
        catch (JsonException)
        {
            // The reader names the broken place far better.
        }
    }

    private static void Scan(string file, ref Utf8JsonReader reader)
    {
        var objects = 0;
        string? list = null;
        var entries = 0;
        while (reader.Read())
        {
            switch (reader.CurrentDepth, reader.TokenType)
            {
                case (1, JsonTokenType.PropertyName):
                    list = null;
                    entries = 0;
                    var name = reader.GetString();
                    reader.Read();
                    list = reader.TokenType == JsonTokenType.StartArray ? name : null;
                    break;
                case (2, not (JsonTokenType.EndArray or JsonTokenType.EndObject)) when list is not null:
                    Count(file, list, ++entries, ref objects);

                    // An entry's own fields are the validator's business.
                    reader.Skip();
                    break;
            }
        }
    }

    private static void Count(string file, string list, int entries, ref int objects)
    {
        if (LayoutLimits.ListCaps.TryGetValue(list, out var cap) && entries > cap)
        {
            Fail(file, list, $"more than the {cap} entries this list may hold");
        }

        if (list != LayoutLimits.SolutionList && ++objects > LayoutLimits.MaxObjects)
        {
            Fail(file, list, $"the layout holds more than the {LayoutLimits.MaxObjects} objects of all kinds a level may have");
        }
    }

    private static void Fail(string file, string list, string reason) => throw new LevelLayoutException(file, list, reason);
}
