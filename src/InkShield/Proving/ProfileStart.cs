using System.Globalization;
using InkShield.Profile;

namespace InkShield.Proving;

/// <summary>
/// Sets a fresh profile up the way the game has it when the player opens a scene: a level scene as the player's next
/// level, so its header shows its own number; an event scene as the daily event.
/// </summary>
public static class ProfileStart
{
    private const string LevelPrefix = "Level_";

    /// <summary>Call with the host's engine current and its store and analytics in place, before the scene loads.</summary>
    public static void OpenAt(string scene)
    {
        Player.Reset();
        Player.NewEnter();
        if (scene.StartsWith(LevelPrefix, StringComparison.Ordinal)
            && int.TryParse(scene[LevelPrefix.Length..], NumberStyles.None, CultureInfo.InvariantCulture, out var level))
        {
            Player.nextLevel = level;
        }
        else
        {
            Player.playEvent = true;
        }
    }
}
