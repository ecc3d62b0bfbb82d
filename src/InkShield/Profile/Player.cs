using System.Text.Json;
using Dalmer.Stuff;
using InkShield.Platform.Core;
using InkShield.Platform.Logging;
using InkShield.Platform.Storage;
using InkShield.Telemetry;
using static System.FormattableString;

namespace InkShield.Profile;

/// <summary>
/// The player's profile, one per engine (its fields live in the engine's state). Every subsystem reads the fields
/// directly; only these operations change coins, skins and level progress, and each change is written through to the
/// store at once.
/// </summary>
public static class Player
{
    public static bool isInit { get => Fields.isInit; set => Fields.isInit = value; }

    /// <summary>Kept with the profile; nothing in the game uses it yet.</summary>
    public static bool newDay { get => Fields.newDay; set => Fields.newDay = value; }

    public static int coins { get => Fields.coins; set => Fields.coins = value; }

    public static int skin { get => Fields.skin; set => Fields.skin = value; }

    /// <summary>Owned skins in order of acquisition.</summary>
    public static List<int> skins { get => Fields.skins; set => Fields.skins = value; }

    /// <summary>The level the play button opens and a level scene takes as its number.</summary>
    public static int nextLevel { get => Fields.nextLevel; set => Fields.nextLevel = value; }

    /// <summary>Open levels in order of first appearance.</summary>
    public static List<int> levels { get => Fields.levels; set => Fields.levels = value; }

    /// <summary>Best stars of the level at the same index of <see cref="levels"/>.</summary>
    public static List<int> levelStars { get => Fields.levelStars; set => Fields.levelStars = value; }

    public static bool bonus { get => Fields.bonus; set => Fields.bonus = value; }

    /// <summary>Set when the daily event level is started, so the level scene knows it is one.</summary>
    public static bool playEvent { get => Fields.playEvent; set => Fields.playEvent = value; }

    private const int LastLevel = 100;

    public static event Action? OnSetUp { add => Fields.OnSetUp += value; remove => Fields.OnSetUp -= value; }

    public static event Action? OnCoinsChange { add => Fields.OnCoinsChange += value; remove => Fields.OnCoinsChange -= value; }

    public static event Action? OnSkinChange { add => Fields.OnSkinChange += value; remove => Fields.OnSkinChange -= value; }

    /// <summary>The profile of the engine running on this thread.</summary>
    private static EngineFields Fields => Engine.Current.State<EngineFields>();

    private static IPreferenceStore Store => Engine.Current.Service<IPreferenceStore>();

    /// <summary>Counts the launch, then creates the profile on the very first one (or when <paramref name="fresh"/> asks for it) or loads it.</summary>
    public static void NewEnter(bool fresh = false)
    {
        var starts = fresh ? 0 : ProfileRepair.LaunchCount();
        var launch = starts + 1;
        Log.Warning(Invariant($"Enter {launch}"));
        Set(PreferenceKeys.Starts, launch);
        Analytics.Custom("Gameopened", new AnalyticParam("start", launch));
        ClearSession();
        if (starts == 0)
        {
            SetUpZero();
        }
        else
        {
            SetUpSaves();
        }

        Sync();
    }

    public static void SetUpZero()
    {
        coins = 0;
        Set(PreferenceKeys.Coins, coins);
        skin = 0;
        Set(PreferenceKeys.Skin, skin);
        skins = [skin];
        nextLevel = 1;
        levels = [];
        levelStars = [];
        Log.Info("Player set up from zero");
        isInit = true;
        Fields.OnSetUp?.Invoke();
        SaveList(skins, PreferenceKeys.Skins);
        Set(PreferenceKeys.Level, nextLevel);
        SaveList(levels, PreferenceKeys.Levels);
        SaveList(levelStars, PreferenceKeys.LevelStars);
        SaveLevel(nextLevel, 0);
    }

    /// <summary>Loads the profile; a damaged part is repaired in memory so the rest of the profile still counts.</summary>
    public static void SetUpSaves()
    {
        coins = GetInt(PreferenceKeys.Coins);
        skin = GetInt(PreferenceKeys.Skin);
        skins = GetList(PreferenceKeys.Skins);
        nextLevel = GetInt(PreferenceKeys.Level);
        levels = GetList(PreferenceKeys.Levels);
        levelStars = GetList(PreferenceKeys.LevelStars);
        ProfileRepair.Apply(LastLevel);
        Log.Info("Player set up from saves");
        isInit = true;
        Fields.OnSetUp?.Invoke();
    }

    /// <summary>Forgets the set-up without touching the store, so the next launch start counts a new launch.</summary>
    public static void Reset() => ClearSession();

    public static void Sync()
    {
        Log.Warning("Player sync");
        Store.Save();
    }

    /// <summary>
    /// Writes the store to disk without a log line, at the moment a player earns something (a level won, a skin
    /// chosen), so a crash, a power cut or a kill on the win panel keeps it.
    /// </summary>
    public static void Persist() => Store.Save();

    public static void Set(string tag, int value) => Store.SetInt(tag, value);

    public static void Set(string tag, string value) => Store.SetString(tag, value);

    public static void Set(string tag, bool value) => Set(tag, value ? 1 : 0);

    public static int GetInt(string tag) => Store.GetInt(tag);

    public static string GetString(string tag) => Store.GetString(tag);

    public static bool GetBool(string tag) => GetInt(tag) == 1;

    /// <summary>Kept for callers that toggle a flag; switching is not wanted anywhere yet, so it changes nothing.</summary>
    public static void Toggle(string tag)
    {
    }

    public static int GetBuyID()
    {
        var id = GetInt(PreferenceKeys.BuyId) + 1;
        Set(PreferenceKeys.BuyId, id);
        return id;
    }

    /// <summary>Records a level's result (stars only ever grow) and opens the following level after a win.</summary>
    public static void SaveLevel(int level, int stars)
    {
        var index = levels.IndexOf(level);
        if (index >= 0)
        {
            Log.Info(Invariant($"Save level {level}"));
            levelStars[index] = Math.Max(levelStars[index], stars);
        }
        else
        {
            Log.Info(Invariant($"Save old level {level}"));
            levels.Add(level);
            levelStars.Add(stars);
        }

        if (stars >= 1 && level < LastLevel && !levels.Contains(level + 1))
        {
            nextLevel = level + 1;
            levels.Add(nextLevel);
            levelStars.Add(0);
            Set(PreferenceKeys.Level, nextLevel);
        }

        if (stars >= 1)
        {
            // The running total stops at the top of the integer range, as coins do, instead of wrapping round to a negative count.
            Set(PreferenceKeys.Stars, (int)Math.Min((long)GetInt(PreferenceKeys.Stars) + stars, int.MaxValue));
        }

        SaveList(levels, PreferenceKeys.Levels);
        SaveList(levelStars, PreferenceKeys.LevelStars);
    }

    public static int GetLevelStars(int level)
    {
        var index = levels.IndexOf(level);
        return index >= 0 ? levelStars[index] : 0;
    }

    /// <summary>
    /// Adds to the balance (negative to spend); the store is saved before the listeners hear of it.
    /// The sum stops at the ends of the integer range, so a huge balance never wraps round to a debt.
    /// </summary>
    public static void ChangeCoins(int amount)
    {
        Log.Info(Invariant($"Change coins, add {amount}"));
        coins = (int)Math.Clamp((long)coins + amount, int.MinValue, int.MaxValue);
        Set(PreferenceKeys.Coins, coins);
        Sync();
        Log.Info("Coins change invoke");
        Fields.OnCoinsChange?.Invoke();
    }

    /// <summary>Pays, owns and wears a skin; the shop has already checked the balance and ownership.</summary>
    public static void BuySkin(int skinID, int cost)
    {
        ChangeCoins(-cost);
        skins.Add(skinID);
        SetSkin(skinID);
        SaveList(skins, PreferenceKeys.Skins);
        Sync();
        Analytics.ConsumeResource(Resource.coins, cost, "shop");
        Analytics.GetResource(nameof(Resource.skin), 1, "shop");
    }

    /// <summary>Wears a skin; it reaches the disk with the next save of the store.</summary>
    public static void SetSkin(int skinID)
    {
        Log.Info(Invariant($"Set skin {skinID}"));
        skin = skinID;
        Log.Info("Invoke skin change");
        Fields.OnSkinChange?.Invoke();
        Set(PreferenceKeys.Skin, skin);
    }

    public static void SaveList(IEnumerable<int> saves, string key)
    {
        Log.Info("Saving list");
        var text = JsonHelper.ToJson(saves.ToArray());
        Log.Info($"Set {key}: {text}");
        Set(key, text);
    }

    /// <summary>A new list from the stored text; an unreadable text gives an empty list and a warning.</summary>
    public static List<int> GetList(string key)
    {
        Log.Info("Getting " + key);
        var text = GetString(key);
        Log.Info("Get json " + text);
        try
        {
            // Spread as a span: the array spread as a collection is an interface call the launch's first frame would compile.
            return [.. JsonHelper.FromJson<int>(text).AsSpan()];
        }
        catch (JsonException e)
        {
            Log.Warning($"Stored list \"{key}\" is unreadable, using an empty list: {e.Message}");
            return [];
        }
    }

    private static void ClearSession()
    {
        isInit = false;
        bonus = false;
        playEvent = false;
    }

    /// <summary>What the profile holds, kept by each engine.</summary>
    private sealed class EngineFields
    {
        public bool isInit;
        public bool newDay;
        public int coins;
        public int skin;
        public List<int> skins = [];
        public int nextLevel;
        public List<int> levels = [];
        public List<int> levelStars = [];
        public bool bonus;
        public bool playEvent;
        public Action? OnSetUp;
        public Action? OnCoinsChange;
        public Action? OnSkinChange;
    }
}
