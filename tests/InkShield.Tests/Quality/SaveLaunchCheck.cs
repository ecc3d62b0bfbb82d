/*
 * Puts a damaged save and its optional backup on disk, launches the game on them and returns the
 * problems found as texts; an empty list means the case passed. Run compares the launched profile
 * with the save's Survivor, the profile expected to load, then lets CarryOn play further and
 * reload the file. The helpers read the static Player, so their order matters: what was loaded
 * must be compared before CarryOn changes coins and levels.
 */
using Dalmer.Stuff;
using InkShield.Platform.Logging;
using InkShield.Platform.Storage;
using InkShield.Profile;
using InkShield.Tests.Profile;
using static System.FormattableString;

namespace InkShield.Tests.Quality;

/// <summary>
/// Launches the game on a damaged save in a folder of its own, the way a player's device would, and lists what went wrong:
/// an error in the log, a damage it could see but did not report, an undamaged key lost, a profile left inconsistent,
/// or a game that cannot carry on (earn, save and load again cleanly).
/// </summary>
public static class SaveLaunchCheck
{
    /// <summary>
    /// The highest value accepted for Player.nextLevel; the lowest is 1.
    /// </summary>
    private const int LastLevel = 100;

    /// <summary>
    /// The folder must exist and hold no prefs.json yet, as creating the link or the pipe needs a
    /// free name.
    /// </summary>
    public static IReadOnlyList<string> Run(DamagedSave save, string folder)
    {
        var path = Path.Combine(folder, "prefs.json");
        WriteMain(path, save);
        if (save.Backup is { } backup)
        {
            File.WriteAllBytes(path + ".bak", backup);
        }

        var problems = new List<string>();
        using var game = new ProfileHost();
        // Created once the files are in place and before the launch, so the profile starts from
        // the damaged save.
        var store = new FilePreferenceStore(path, StoredListCheck.Check);
        game.Host.Engine.SetService<IPreferenceStore>(store);
        game.Launch();

        // Some cases, such as a balance close to int.MaxValue, set Visible to false and need no
        // warning. The log is read before CarryOn, so only warnings from loading and launching
        // count.
        if (save.Visible && !Warnings(game.Host.Log).Any())
        {
            problems.Add("the damage was not reported");
        }

        // For a case with a whole backup, Survivor is the backup's profile, not the main file's.
        // Null means neither file can be read, so a new player's state is expected: no coins and
        // only level 1 open.
        if (save.Survivor is { } survivor)
        {
            problems.AddRange(LostKeys(survivor, save.DamagedKeys, store));
        }
        else if (Player.coins != 0 || !Player.levels.SequenceEqual([1]))
        {
            problems.Add("nothing was readable, yet the profile is not a fresh one");
        }

        problems.AddRange(Inconsistencies("after the launch"));
        problems.AddRange(CarryOn(path, game.Host.Log));
        // Gathered last, so errors logged while playing on and reloading are included.
        problems.AddRange(game.Host.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => "error: " + e.Message));
        return problems;
    }

    /// <summary>
    /// For the link and the pipe the bytes in save.Main are not written; the special file alone
    /// stands under the save's name.
    /// </summary>
    private static void WriteMain(string path, DamagedSave save)
    {
        switch (save.MainKind)
        {
            case SaveFileKind.LinkToDevZero:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case SaveFileKind.NamedPipe:
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]))
                {
                    // The pipe has to exist before the store opens the path.
                    mkfifo.WaitForExit();
                }

                break;
            default:
                File.WriteAllBytes(path, save.Main);
                break;
        }
    }

    /// <summary>The profile's own warnings are the routine ones; anything else reports a damage.</summary>
    private static IEnumerable<string> Warnings(CaptureLogSink log) =>
        log.Entries.Where(e => e.Level == LogLevel.Warning && e.Message != "Player sync" && !e.Message.StartsWith("Enter ", StringComparison.Ordinal))
            .Select(e => e.Message);

    /// <summary>
    /// Skips the keys the case damaged itself. The rest is checked in the store, and coins and
    /// levels once more in Player, since a value can be stored correctly and still be read wrongly.
    /// </summary>
    private static IEnumerable<string> LostKeys(SaveProfile survivor, IReadOnlySet<string> damaged, IPreferenceStore store)
    {
        foreach (var (key, value) in survivor.Ints.Where(kv => !damaged.Contains(kv.Key)))
        {
            // The launch itself counts one more start.
            var expected = key == PreferenceKeys.Starts ? value + 1 : value;
            if (store.GetInt(key) != expected)
            {
                yield return Invariant($"\"{key}\" was {expected}, now {store.GetInt(key)}");
            }
        }

        // Lists are compared as text, so a launch that merely rewrote one in another form would be
        // reported too.
        foreach (var (key, value) in survivor.Strings.Where(kv => !damaged.Contains(kv.Key) && store.GetString(kv.Key) != kv.Value))
        {
            yield return $"\"{key}\" was {value}, now {store.GetString(key)}";
        }

        if (!damaged.Contains(PreferenceKeys.Coins) && Player.coins != survivor.Ints[PreferenceKeys.Coins])
        {
            yield return Invariant($"the balance {survivor.Ints[PreferenceKeys.Coins]} was read as {Player.coins}");
        }

        if (!damaged.Contains(PreferenceKeys.Levels) && !Player.levels.SequenceEqual(JsonHelper.FromJson<int>(survivor.Strings[PreferenceKeys.Levels])))
        {
            yield return "the open levels were not read as saved";
        }
    }

    /// <summary>
    /// Rules that hold for any profile, whatever was damaged. It runs after the launch and again
    /// after playing on, and the argument tells the two apart in the message.
    /// </summary>
    private static IEnumerable<string> Inconsistencies(string when)
    {
        if (!Player.isInit)
        {
            yield return $"the profile is not set up {when}";
        }

        // Catches a negative balance taken from the save, and also a wrapped one: 2147483647 + 25
        // would become -2147483624.
        if (Player.coins < 0)
        {
            yield return Invariant($"the balance is {Player.coins} {when}");
        }

        if (!Player.skins.Contains(0))
        {
            yield return $"the starter skin is not owned {when}";
        }

        // The two lists run in parallel, one star entry for each open level, and at least one
        // level is open.
        if (Player.levels.Count == 0 || Player.levels.Count != Player.levelStars.Count)
        {
            yield return Invariant($"{Player.levels.Count} open levels with {Player.levelStars.Count} star entries {when}");
        }

        if (Player.levelStars.Any(s => s is < 0 or > 3) || Player.nextLevel is < 1 or > LastLevel)
        {
            yield return $"stars or the next level are out of range {when}";
        }

        if (Player.GetInt(PreferenceKeys.Stars) < 0)
        {
            yield return Invariant($"the star total is {Player.GetInt(PreferenceKeys.Stars)} {when}");
        }
    }

    /// <summary>Earns coins, wins the next level and saves; the file then loads again without a complaint and holds the same balance.</summary>
    private static IEnumerable<string> CarryOn(string path, CaptureLogSink log)
    {
        // At the top of the integer range these small gains are enough to expose an overflow in
        // the balance or the star total.
        Player.ChangeCoins(25);
        Player.SaveLevel(Player.nextLevel, 2);
        // The file must hold the new state before the second store below reads it.
        Player.Sync();
        foreach (var problem in Inconsistencies("after playing on"))
        {
            yield return problem;
        }

        // Entries up to here belong to the first load and the play; only those the reload adds are
        // judged, and Info is the only level allowed.
        var before = log.Entries.Count;
        var reloaded = new FilePreferenceStore(path, StoredListCheck.Check);
        if (log.Entries.Skip(before).Any(e => e.Level != LogLevel.Info))
        {
            yield return "the saved file does not load cleanly: " + string.Join(" | ", log.Entries.Skip(before).Select(e => e.Message));
        }

        // Compared with Player's own balance rather than a fixed sum, because the starting balance
        // differs from case to case.
        if (reloaded.GetInt(PreferenceKeys.Coins) != Player.coins)
        {
            yield return Invariant($"the saved balance is {reloaded.GetInt(PreferenceKeys.Coins)}, the profile's {Player.coins}");
        }
    }
}
