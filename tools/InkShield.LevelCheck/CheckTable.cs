using System.Globalization;

namespace InkShield.LevelCheck;

/// <summary>Prints level reports as a fixed-width table, one row per level.</summary>
public static class CheckTable
{
    private static readonly string[] Headers = ["Level", "Mechanics", "Seed 1", "Seed 2", "Seed 3", "Stars", "Ink left", "Unprotected", "Check"];

    public static void Write(TextWriter output, IReadOnlyList<LevelReport> reports)
    {
        var rows = reports.Select(Cells).ToList();
        var widths = Headers.Select((h, i) => rows.Select(r => r[i].Length).Append(h.Length).Max()).ToArray();
        output.WriteLine(Format(Headers, widths));
        output.WriteLine(string.Join("-+-", widths.Select(w => new string('-', w))));
        foreach (var row in rows)
        {
            output.WriteLine(Format(row, widths));
        }
    }

    private static string[] Cells(LevelReport r) =>
    [
        r.Scene,
        r.Mechanics,
        .. r.Seeded.Select(s => s.Summary),
        r.First.Won ? r.First.Stars.ToString(CultureInfo.InvariantCulture) : "-",
        r.First.InkLeft.ToString("P0", CultureInfo.InvariantCulture),
        r.Bare.Outcome == RunOutcome.Fail ? "lost" : "NOT LOST (" + r.Bare.Summary + ")",
        r.Passed ? "ok" : "FAILED",
    ];

    private static string Format(IReadOnlyList<string> cells, int[] widths) =>
        string.Join(" | ", cells.Select((c, i) => c.PadRight(widths[i]))).TrimEnd();
}
