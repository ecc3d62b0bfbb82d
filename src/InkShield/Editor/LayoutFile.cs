using System.Text;
using System.Text.Json;
using InkShield.Content.Layout;
using InkShield.Platform.Storage;

namespace InkShield.Editor;

/// <summary>
/// A level being made, on disk in the shipped levels' format. Each write replaces the file whole (a temporary file
/// renamed over it), so a kill at any moment leaves the last complete version. A draft may not be playable yet (no
/// dog, no solution), so reading checks the JSON and the field types, not the level rules.
/// </summary>
public static class LayoutFile
{
    public static void Write(string path, LevelLayout layout) =>
        AtomicFile.Write(path, Encoding.UTF8.GetBytes(LevelLayoutLoader.ToJson(layout)));

    /// <summary>The layout in the file; a file that cannot be read gives null and the reason.</summary>
    public static LevelLayout? Read(string path, out string? problem)
    {
        problem = null;
        try
        {
            var bytes = BoundedFile.ReadAllBytes(path, LayoutLimits.MaxFileBytes);
            LayoutSizeScan.Check(Path.GetFileName(path), bytes);
            var layout = JsonSerializer.Deserialize(bytes, LayoutJsonContext.Default.LevelLayout);
            if (layout is null || HasMissingList(layout))
            {
                problem = "the file holds no layout";
                return null;
            }

            problem = DraftProblem(layout);
            return problem is null ? layout : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or LevelLayoutException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Why the layout cannot be played as it stands (a file of it would be refused), or null when it can.</summary>
    public static string? Problem(LevelLayout layout)
    {
        try
        {
            LayoutSizeScan.Check("this level", Encoding.UTF8.GetBytes(LevelLayoutLoader.ToJson(layout)));
            new LayoutValidator("this level").Check(layout);
            return null;
        }
        catch (LevelLayoutException e)
        {
            return $"{e.Field}: {e.Reason}";
        }
    }

    /// <summary>What is wrong with a draft besides what is still to be made: its dog and its winning stroke.</summary>
    public static string? DraftProblem(LevelLayout layout)
    {
        var finished = Copy(layout);
        if (finished.Dogs.Count == 0)
        {
            finished.Dogs = [new PointSpec()];
        }

        if (finished.Solution.Count < 2)
        {
            finished.Solution = [[0, 0], [1, 0]];
        }

        return Problem(finished);
    }

    public static LevelLayout Copy(LevelLayout layout) =>
        JsonSerializer.Deserialize(LevelLayoutLoader.ToJson(layout), LayoutJsonContext.Default.LevelLayout)!;

    /// <summary>A list written as null arrives as null despite its type.</summary>
    private static bool HasMissingList(LevelLayout l) =>
        Missing(l.Dogs) || Missing(l.Hives) || Missing(l.Walls) || Missing(l.Hazards) || Missing(l.Fans) || Missing(l.Ice) ||
        Missing(l.Belts) || Missing(l.Honey) || Missing(l.Boxes) || Missing(l.NoDraw) || Missing(l.Solution);

    private static bool Missing<T>(List<T>? items) => items is null || items.Any(i => i is null);
}
