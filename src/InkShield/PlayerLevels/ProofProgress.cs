namespace InkShield.PlayerLevels;

/// <summary>How far a proof has come: plays done of all it may play, and what it plays now.</summary>
public sealed record ProofProgress(int Done, int Total, string Stage)
{
    public float Fraction => Total == 0 ? 1 : (float)Done / Total;
}
