using Dalmer.Stuff;
using InkShield.Audio;
using InkShield.Drawing;
using InkShield.Frame;
using InkShield.Platform.Analytics;
using InkShield.Platform.Core;
using InkShield.Platform.Logging;
using InkShield.Profile;
using InkShield.Telemetry;
using static System.FormattableString;

namespace InkShield.Level;

/// <summary>
/// The life of one level: opens it when the scene starts, settles the outcome once (the countdown's end wins,
/// the dog's death fails), turns the ink left into stars and stars into coins, records progress, pays the
/// reward when the player moves on, and carries out every scene change that starts inside a level.
/// Its state is class-wide so the panels read it directly; it outlives the scene (each engine keeps its own).
/// The event request of the profile only makes an event scene an event level: a numbered level opened while the
/// request is still set (from the level select after an event, say) runs as a normal level.
/// </summary>
public sealed class LevelManager : StaticInstance<LevelManager>
{
    public static int level { get => Fields.level; set => Fields.level = value; }

    public static int stars { get => Fields.stars; set => Fields.stars = value; }

    public static int coins { get => Fields.coins; set => Fields.coins = value; }

    private static readonly int endLevel = 100;

    private static bool isPlay { get => Fields.isPlay; set => Fields.isPlay = value; }

    private static bool isEvent { get => Fields.isEvent; set => Fields.isEvent = value; }

    public static event Action? OnChangeCoins { add => Fields.OnChangeCoins += value; remove => Fields.OnChangeCoins -= value; }

    public static event Action? OnChangeStars { add => Fields.OnChangeStars += value; remove => Fields.OnChangeStars -= value; }

    /// <summary>The level's state in the engine running on this thread.</summary>
    private static EngineFields Fields => Engine.Current.State<EngineFields>();

    public const float ThreeStarInk = 0.5f;

    public const float TwoStarInk = 0.25f;

    /// <summary>
    /// A layout played from outside the numbered levels and events (a play-test, a player's level): it is won and
    /// lost as a level is, and records no progress, pays nothing and reports nothing.
    /// </summary>
    public bool outsideCampaign;

    private const float NextLevelDelay = 1.5f;

    private const string MenuScene = "MenuScene";

    /// <summary>The build index a move past the last level lands on.</summary>
    private const int FallbackScene = 0;

    /// <summary>Progress reports of the very first launch go to their own funnel.</summary>
    private const string FirstSession = "FirstSession";

    /// <summary>Before the level header reads <see cref="level"/>.</summary>
    public override int ExecutionOrder => -100;

    protected override void OnEnable() => HintManager.OnHintUse += HintUse;

    protected override void OnDisable() => HintManager.OnHintUse -= HintUse;

    protected override void Start()
    {
        SceneObject.Engine.Clock.TimeScale = 1;
        isPlay = true;
        if (outsideCampaign)
        {
            isEvent = false;
            return;
        }

        // Taken afresh at every start: a reloaded event level stays one, a numbered level opened from a menu does not.
        isEvent = Player.playEvent && GameScenes.IsEventScene(SceneObject.Engine.Scenes.ActiveName);
        if (isEvent)
        {
            Log.Info("Event scene");
            level = Loader.GetScene();
            return;
        }

        AudioManager.Instance!.MuteMusic(false);
        level = Player.nextLevel;
        ReportProgress(ProgressStatus.Start, -1);
        Player.SaveLevel(level, 0);
        Player.Sync();
    }

    public static void WinLevel()
    {
        Log.Info($"Level win {isPlay}");
        if (!isPlay)
        {
            return;
        }

        if (Instance is { outsideCampaign: true })
        {
            stars = StarsFor(DrawManager.Instance!.capacity);
            coins = 0;
            isPlay = false;
            GameStateManager.Instance!.ChangeState(GameState.Win);
            return;
        }

        stars = GetLevelStars();
        coins = GetLevelCoins();
        Log.Info(Invariant($"Level stars {stars}"));
        Log.Info(Invariant($"Level coins {coins}"));
        isPlay = false;
        GameStateManager.Instance!.ChangeState(GameState.Win);
        if (isEvent)
        {
            Log.Info("Event end");
            Log.Info($"Event played: {Player.GetInt(PreferenceKeys.GetEvent) == 1}");
            Player.Sync();
            Analytics.Custom("dailyEvent", new AnalyticParam("number", Player.GetInt(PreferenceKeys.Event)));
            return;
        }

        ReportProgress(ProgressStatus.Complete, stars);
        Player.SaveLevel(level, stars);
        Player.Persist();
    }

    public static void FailLevel()
    {
        Log.Info($"Level fail {isPlay}");
        if (!isPlay)
        {
            return;
        }

        isPlay = false;
        GameStateManager.Instance!.ChangeState(GameState.Fail);
        if (Instance is not { outsideCampaign: true })
        {
            ReportProgress(ProgressStatus.Fail, 0);
        }
    }

    /// <summary>Three stars above half the ink left, two above a quarter, else one; never below the saved best.</summary>
    private static int GetLevelStars()
    {
        var ink = DrawManager.Instance!.capacity;
        Log.Info(Invariant($"Get stars for {ink}"));
        var earned = StarsFor(ink);
        Log.Info(Invariant($"Get {earned} stars"));
        var best = Player.GetLevelStars(level);
        Log.Info(Invariant($"Player stars: {best}"));
        return Math.Max(earned, best);
    }

    /// <summary>The stars a win with <paramref name="inkLeft"/> of the budget left earns.</summary>
    public static int StarsFor(float inkLeft) => inkLeft > ThreeStarInk ? 3 : inkLeft > TwoStarInk ? 2 : 1;

    /// <summary>An event win pays in full every time; a numbered level pays what the stars add over the saved best.</summary>
    private static int GetLevelCoins()
    {
        if (isEvent)
        {
            return IsRating(stars) ? (stars * 10) + 10 : 0;
        }

        var best = Player.GetLevelStars(level);
        var alreadyPaid = IsRating(best) ? Reward(best) : 0;
        Log.Info(Invariant($"Get coins for {stars} stars and {best} prev stars"));
        return IsRating(stars) ? Reward(stars) - alreadyPaid : coins;
    }

    private static bool IsRating(int starCount) => starCount is >= 1 and <= 3;

    private static int Reward(int starCount) => starCount switch
    {
        1 => 5,
        2 => 10,
        _ => 20,
    };

    /// <summary>The all-stars offer: the win counts as three stars and its reward grows to match.</summary>
    public static void AllStars()
    {
        stars = 3;
        coins = GetLevelCoins();
        Fields.OnChangeCoins?.Invoke();
        Fields.OnChangeStars?.Invoke();
        if (!isEvent)
        {
            Player.SaveLevel(level, 3);
            Player.Persist();
        }
    }

    public static void MultyCoins(int multy)
    {
        coins *= multy;
        Log.Info(Invariant($"New level coins value: {coins}"));
        Fields.OnChangeCoins?.Invoke();
    }

    /// <summary>Pays the pending reward, then loads the next level after a short pause; the caller does not wait.</summary>
    public static async void NextLevel()
    {
        Log.Info("To next level");
        Player.ChangeCoins(coins);
        Analytics.GetResource(Resource.coins, coins, "level");
        await Timer.Wait(NextLevelDelay);
        level += 1;
        GoToLevel(level);
    }

    public static void SkipLevel()
    {
        Log.Info("Skip level");
        level += 1;
        GoToLevel(level);
    }

    private static void GoToLevel(int level)
    {
        Log.Info(Invariant($"Go to level {level}"));
        // An event has no next level: its end goes back to the menu it was opened from, not through the start-up card.
        if (isEvent)
        {
            Loader.Load(MenuScene);
            return;
        }

        if (level > endLevel)
        {
            Loader.Load(FallbackScene);
            return;
        }

        Player.nextLevel = level;
        Player.Sync();
        Loader.Load(Invariant($"Level_{level}"));
    }

    public static void GoToMenu()
    {
        Log.Info("To main menu");
        Analytics.Custom("leaveLevel", new AnalyticParam("level", level));
        AudioManager.Instance!.StopAllSounds();
        Loader.Load(MenuScene);
    }

    /// <summary>
    /// Plays the same level again. A win has already moved the profile's next level on, and the reloaded scene takes
    /// its number from there, so the number is put back first: the scene, its header and its progress stay this level's.
    /// </summary>
    public static void Restart()
    {
        if (!isEvent)
        {
            Player.nextLevel = level;
        }

        GameStateManager.Instance!.ChangeState(GameState.Restart);
        Analytics.Custom("restartLevel", new AnalyticParam("level", level));
        AudioManager.Instance!.StopAllSounds();
        Loader.Reload();
    }

    public static void PauseGame() => GameStateManager.Instance!.ChangeState(GameState.Pause);

    private void HintUse() => Analytics.Custom("useHint", new AnalyticParam("level", level));

    /// <summary>The first launch reports its progress under its own type.</summary>
    private static void ReportProgress(ProgressStatus status, int score)
    {
        if (Player.GetInt(PreferenceKeys.Starts) == 1)
        {
            Analytics.CustomProgress(status, level, FirstSession, score);
        }
        else
        {
            Analytics.LevelProgress(status, level, score);
        }
    }

    /// <summary>What the level manager keeps across scenes, one per engine.</summary>
    private sealed class EngineFields
    {
        public int level;
        public int stars;
        public int coins;
        public bool isPlay;
        public bool isEvent;
        public Action? OnChangeCoins;
        public Action? OnChangeStars;
    }
}
