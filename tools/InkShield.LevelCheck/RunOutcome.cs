namespace InkShield.LevelCheck;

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
}
