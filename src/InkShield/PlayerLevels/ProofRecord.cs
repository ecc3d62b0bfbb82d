namespace InkShield.PlayerLevels;

/// <summary>The sidecar file's content: the verdict of a level's last proof, and whether its maker marked it ready.</summary>
public sealed class ProofRecord
{
    /// <summary>The fingerprint of the layout proven (<see cref="LayoutHash"/>); an edited layout no longer matches.</summary>
    public string LayoutHash { get; set; } = "";

    public bool Ready { get; set; }

    public bool Passed { get; set; }

    public string Verdict { get; set; } = "";

    public string Difficulty { get; set; } = "";

    public int RandomWins { get; set; }

    public int RandomPlays { get; set; }
}
