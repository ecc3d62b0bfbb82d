using InkShield.Platform.Core;
using InkShield.Platform.Logging;
using InkShield.Platform.Storage;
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

    /// <summary>Keys every saved profile holds; the first launch writes them all.</summary>
    private static readonly string[] ProfileKeys =
    [
        PreferenceKeys.Coins, PreferenceKeys.Skin, PreferenceKeys.Skins, PreferenceKeys.Level, PreferenceKeys.Levels, PreferenceKeys.LevelStars,
    ];

    /// <summary>
    /// The stored number of launches. A store that holds a profile has seen at least one launch: a count that is missing,
    /// zero or negative beside it is damage (a lost key, a flipped bit), and counting this launch as the first would wipe that profile.
    /// </summary>
    public static int LaunchCount()
    {
        var starts = Player.GetInt(PreferenceKeys.Starts);
        var store = Engine.Current.Service<IPreferenceStore>();
        if (starts > 0 || !ProfileKeys.Any(store.HasKey))
        {
            return Math.Max(starts, 0);
        }

        Log.Warning(store.HasKey(PreferenceKeys.Starts)
            ? Invariant($"Stored launch count {starts} is not a launch count but a profile is saved; loading it as a later launch")
            : "Stored launch count is missing but a profile is saved; loading it as a later launch");
        return 1;
    }

    public static void Apply(int lastLevel)
    {
        ClampCoins();
        OwnStarterSkin();
        OpenFirstLevel();
        MatchStarsToLevels();
        ClampStars();
        ClampNextLevel(lastLevel);
    }

    private static void ClampCoins()
    {
        if (Player.coins < 0)
        {
            Log.Warning(Invariant($"Stored coins {Player.coins} are negative; using 0"));
            Player.coins = 0;
        }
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
