namespace InkShield.LevelCheck;

/// <summary>The three parts of a level's check, each played in pieces by the play threads.</summary>
public enum CheckPart
{
    /// <summary>The solution under one seed, at every speed and shift; with seed 1 also the level left unprotected.</summary>
    Proof,

    /// <summary>Every layout-blind stroke of the generic bank under one seed.</summary>
    Bank,

    /// <summary>One share of the random strokes of the difficulty figure.</summary>
    Random,
}
