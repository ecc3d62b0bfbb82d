namespace InkShield.PlayerLevels;

/// <summary>One line of the "My levels" list: a pack's heading, or one of its levels.</summary>
public sealed record MyLevelsEntry(PlayerPack Pack, PackLevel? Level)
{
    public bool IsHeading => Level is null;

    /// <summary>Packs in order, each heading followed by its levels.</summary>
    public static IReadOnlyList<MyLevelsEntry> Of(IEnumerable<PlayerPack> packs) =>
        [.. packs.SelectMany(p => p.Levels.Select(l => new MyLevelsEntry(p, l)).Prepend(new MyLevelsEntry(p, null)))];
}
