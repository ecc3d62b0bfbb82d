namespace InkShield.Proving;

public enum RunOutcome
{
    /// <summary>The countdown ran out with every dog alive.</summary>
    Win,

    /// <summary>A dog died.</summary>
    Fail,

    /// <summary>The stroke never became a line that started play (forbidden place, too short).</summary>
    NoLine,

    /// <summary>Neither outcome within the frame limit.</summary>
    Undecided,

    /// <summary>The layout file could not be read or built; nothing was played.</summary>
    BadLayout,

    /// <summary>The worker process that played the level gave no report (it crashed).</summary>
    NoReport,
}
