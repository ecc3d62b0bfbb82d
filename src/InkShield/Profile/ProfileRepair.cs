using InkShield.Platform.Logging;
using static System.FormattableString;

namespace InkShield.Profile;

/// <summary>
/// Mends a loaded profile that an old or damaged save left inconsistent, in memory only: the next
/// write of each key stores the mended value. Each repair says what it did in a warning.
/// </summary>
internal static class ProfileRepair
{
    private const int StarterSkin = 0;
    private const int MaxStars = 3;

    public static void Apply(int lastLevel)
    {
        OwnStarterSkin();
        OpenFirstLevel();
        MatchStarsToLevels();
        ClampStars();
        ClampNextLevel(lastLevel);
    }

    private static void OwnStarterSkin()
    {
        if (!Player.skins.Contains(StarterSkin))
        {
            Log.Warning("Stored skins lack the starter skin; it is owned again");
            Player.skins.Insert(0, StarterSkin);
        }
    }

    private static void OpenFirstLevel()
    {
        if (Player.levels.Count == 0)
        {
            Log.Warning("Stored levels are empty; level 1 is open again");
            Player.levels.Add(1);
        }
    }

    private static void MatchStarsToLevels()
    {
        var levels = Player.levels.Count;
        var stars = Player.levelStars.Count;
        if (stars == levels)
        {
            return;
        }

        Log.Warning(Invariant($"Stored level stars ({stars}) do not match the open levels ({levels}); fitting them"));
        if (stars > levels)
        {
            Player.levelStars.RemoveRange(levels, stars - levels);
        }
        else
        {
            Player.levelStars.AddRange(Enumerable.Repeat(0, levels - stars));
        }
    }

    private static void ClampStars()
    {
        for (var i = 0; i < Player.levelStars.Count; i++)
        {
            var stars = Player.levelStars[i];
            var clamped = Math.Clamp(stars, 0, MaxStars);
            if (clamped != stars)
            {
                Log.Warning(Invariant($"Stored stars {stars} of level {Player.levels[i]} are out of range; using {clamped}"));
                Player.levelStars[i] = clamped;
            }
        }
    }

    private static void ClampNextLevel(int lastLevel)
    {
        var clamped = Math.Clamp(Player.nextLevel, 1, lastLevel);
        if (clamped != Player.nextLevel)
        {
            Log.Warning(Invariant($"Stored level {Player.nextLevel} is out of range; using {clamped}"));
            Player.nextLevel = clamped;
        }
    }
}
