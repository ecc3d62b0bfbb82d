namespace InkShield.Profile;

/// <summary>Every key the game keeps in the preference store.</summary>
public static class PreferenceKeys
{
    /// <summary>Launches on this device; 1 during the very first one.</summary>
    public const string Starts = "starts";

    public const string Coins = "coins";

    /// <summary>The worn skin.</summary>
    public const string Skin = "skin";

    /// <summary>Owned skins, a stored list.</summary>
    public const string Skins = "skins";

    /// <summary>The level most recently opened by a win; the play button's level at the next launch.</summary>
    public const string Level = "level";

    /// <summary>Open levels, a stored list.</summary>
    public const string Levels = "levels";

    /// <summary>Best stars per open level, a stored list parallel to <see cref="Levels"/>.</summary>
    public const string LevelStars = "level_stars";

    /// <summary>Running total of the stars saved by wins; replays add again.</summary>
    public const string Stars = "stars";

    /// <summary>Number of the last event level started (1 to 7).</summary>
    public const string Event = "event";

    /// <summary>1 once the daily event has been played.</summary>
    public const string GetEvent = "getEvent";

    /// <summary>1 lets a win with two stars or fewer offer all three stars.</summary>
    public const string ShowAd = "show_ad";

    /// <summary>Last number handed out by <see cref="Player.GetBuyID"/>.</summary>
    public const string BuyId = "buy_id";
}
