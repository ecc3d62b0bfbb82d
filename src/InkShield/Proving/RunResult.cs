using System.Globalization;

namespace InkShield.Proving;

/// <summary>
/// What one play of a level came to: the outcome, the stars of a win, the ink left (as the drawing controller's
/// fraction), the game seconds from the start of play to the outcome, and for a failure what killed the dog.
/// </summary>
public sealed record RunResult(RunOutcome Outcome, int Stars, float InkLeft, float Seconds, string Cause)
{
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
}
