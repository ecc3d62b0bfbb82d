/*
 * Turns finished level reports into text on the given writer. Write builds all the cells first,
 * because a column's width is known only once its rows exist, then sends header and rows through
 * the same Format. Levels with faults are named again below the table, with their faults listed.
 */
using System.Globalization;
using InkShield.Proving;

namespace InkShield.LevelCheck;

/// <summary>Prints level reports as a fixed-width table, one row per level, then what keeps each failing level from shipping.</summary>
public static class CheckTable
{
    /// <summary>
    /// Matched to Cells by position: both lists must keep the same length and order, or indexing
    /// fails or values land under the wrong heading.
    /// </summary>
    private static readonly string[] Headers = ["Level", "Idea", "Mechanics", "Proof", "Stars", "Ink left", "Unprotected", "Generic", "Random", "Check"];

    public static void Write(TextWriter output, IReadOnlyList<(LevelReport Report, IReadOnlyList<string> Faults)> levels)
    {
        var rows = levels.Select(l => Cells(l.Report, l.Faults)).ToList();
        var widths = Headers.Select((h, i) => rows.Select(r => r[i].Length).Append(h.Length).Max()).ToArray();
        output.WriteLine(Format(Headers, widths));
        // The joint is as wide as the bar in Format, three characters, so the crossings line up
        // with the bars.
        output.WriteLine(string.Join("-+-", widths.Select(w => new string('-', w))));
        foreach (var row in rows)
        {
            output.WriteLine(Format(row, widths));
        }

        foreach (var (report, faults) in levels.Where(l => l.Faults.Count > 0))
        {
            output.WriteLine();
            output.WriteLine(report.Scene + ":");
            foreach (var fault in faults)
            {
                output.WriteLine("  " + fault);
            }
        }
    }

    /// <summary>
    /// Stars show only for a won reference run, while ink left shows for a lost one too; with no
    /// reference both are a dash.
    /// </summary>
    private static string[] Cells(LevelReport r, IReadOnlyList<string> faults) =>
    [
        r.Scene,
        r.Idea,
        r.Mechanics,
        $"{r.Proof.Count(p => p.Result.Won)}/{r.Proof.Count}",
        r.Reference is { Won: true } won ? won.Stars.ToString(CultureInfo.InvariantCulture) : "-",
        r.Reference?.InkLeft.ToString("P0", CultureInfo.InvariantCulture) ?? "-",
        r.Bare is null ? "-" : r.Bare.Outcome == RunOutcome.Fail ? "lost" : "NOT LOST",
        r.GenericWins.Count == 0 ? "none win" : $"{r.GenericWins.Count} win{(r.IsTeaching ? " (teaching)" : "")}",
        r.RandomShare.ToString("P0", CultureInfo.InvariantCulture),
        faults.Count == 0 ? "ok" : "FAILED",
    ];

    private static string Format(IReadOnlyList<string> cells, int[] widths) =>
        string.Join(" | ", cells.Select((c, i) => c.PadRight(widths[i]))).TrimEnd();
}
