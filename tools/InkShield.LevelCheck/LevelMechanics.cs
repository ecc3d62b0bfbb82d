/*
 * Turns a loaded layout into one comma-separated phrase, its parts in a fixed order and the
 * optional ones passed through a conditional helper.
 */
using InkShield.Content.Layout;

namespace InkShield.LevelCheck;

/// <summary>Names what a level is made of, for the check table.</summary>
public static class LevelMechanics
{
    public static string Describe(LevelLayout layout)
    {
        var parts = new List<string>();
        // One dog or one hive goes unmentioned; the count appears only from two up.
        Add(parts, layout.Dogs.Count > 1, $"{layout.Dogs.Count} dogs");
        Add(parts, layout.Hives.Count > 1, $"{layout.Hives.Count} hives");
        parts.Add($"{layout.Hives.Sum(h => h.Count)} bees");
        // Grouping by the finished label names each once, in order of first appearance: two moving
        // hazards of kind "X" and a still one give "moving x, x".
        foreach (var kind in layout.Hazards.GroupBy(h => (h.Moving ? "moving " : "") + h.Kind.ToLowerInvariant()))
        {
            parts.Add(kind.Key);
        }

        Add(parts, layout.Fans.Count > 0, "fan");
        Add(parts, layout.Ice.Count > 0, "ice");
        Add(parts, layout.Belts.Count > 0, "belt");
        Add(parts, layout.Honey.Count > 0, "honey");
        Add(parts, layout.Boxes.Count > 0, "box");
        Add(parts, layout.NoDraw.Count > 0, "no-draw");
        Add(parts, layout.Tutorial, "tutorial");
        return parts.Count == 0 ? "basic" : string.Join(", ", parts);
    }

    private static void Add(List<string> parts, bool present, string name)
    {
        if (present)
        {
            parts.Add(name);
        }
    }
}
