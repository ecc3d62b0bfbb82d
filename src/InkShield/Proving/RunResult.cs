using System.Globalization;

namespace InkShield.Proving;

/// <summary>
/// What one play of a level came to: the outcome, the stars of a win, the ink left (as the drawing controller's
/// fraction), the game seconds from the start of play to the outcome, and for a failure what killed the dog.
/// </summary>
public sealed record RunResult(RunOutcome Outcome, int Stars, float InkLeft, float Seconds, string Cause)
{
    private const char Separator = '|';

    public bool Won => Outcome == RunOutcome.Win;

    /// <summary>One word and a time for the table: "Win", "Fail bee 2.3s".</summary>
    public string Summary => Outcome switch
    {
        RunOutcome.Win => "Win",
        RunOutcome.Fail => string.Create(CultureInfo.InvariantCulture, $"Fail {Cause} {Seconds:0.0}s"),
        RunOutcome.BadLayout => "bad layout",
        RunOutcome.NoReport => "no report",
        _ => Outcome.ToString(),
    };

    /// <summary>A one-line form that a worker process prints and the checker reads back.</summary>
    public string ToRow() => string.Join(
        Separator,
        Outcome.ToString(),
        Stars.ToString(CultureInfo.InvariantCulture),
        InkLeft.ToString("R", CultureInfo.InvariantCulture),
        Seconds.ToString("R", CultureInfo.InvariantCulture),
        Cause);

    public static RunResult FromRow(string row)
    {
        var cells = row.Split(Separator);
        return new RunResult(
            Enum.Parse<RunOutcome>(cells[0]),
            int.Parse(cells[1], CultureInfo.InvariantCulture),
            float.Parse(cells[2], CultureInfo.InvariantCulture),
            float.Parse(cells[3], CultureInfo.InvariantCulture),
            cells[4]);
    }
}
