namespace InkShield.Tests.Quality;

/// <summary>One generated level file: the layout it was made from, what was done to it, and its text.</summary>
public sealed record DamagedLevel(string Source, string Damage, string Text)
{
    public override string ToString() => $"{Source}: {Damage}";
}
