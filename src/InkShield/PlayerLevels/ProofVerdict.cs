namespace InkShield.PlayerLevels;

/// <summary>
/// What a level's proof came to: whether it passed, and when not why, in words for its maker; the difficulty the
/// random strokes measured; and the fingerprint of the layout proven, so a mark of ready fits that layout only.
/// </summary>
public sealed record ProofVerdict(bool Passed, string Reason, string Difficulty, int RandomWins, int RandomPlays, string LayoutHash)
{
    /// <summary>One line for the maker: "proven, hard: 1 in 60 random lines wins" or "not proven: the solution loses ...".</summary>
    public string Summary => Passed ? $"proven, {Difficulty}" : $"not proven: {Reason}";
}
