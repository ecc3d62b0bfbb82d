using InkShield.Content.Layout;

namespace InkShield.PlayerLevels;

/// <summary>
/// One layout file of a pack as the game found it: its layout when it can be played, else the reason it cannot.
/// <paramref name="Name"/> is the file's name without ".json", shown as it is (a refused file's name may be anything).
/// </summary>
public sealed record PackLevel(string Pack, string Name, string FilePath, LevelLayout? Layout, string? Refusal)
{
    public bool Playable => Layout is not null;

    /// <summary>The line the list shows under a level that cannot be played.</summary>
    public string RefusalText => Refusal is null ? "" : "cannot be played: " + Refusal;
}
