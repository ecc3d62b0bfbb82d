using InkShield.Platform.Storage;

namespace InkShield.PlayerLevels;

/// <summary>
/// The best stars earned on each player's level, one integer per level in the preference store under
/// <c>packStars/&lt;pack&gt;/&lt;level&gt;</c>: apart from every key of the shipped levels' progress, which a pack never touches.
/// </summary>
public static class PlayerLevelStars
{
    public const string KeyPrefix = "packStars/";

    private const int MaxStars = 3;

    public static string Key(string pack, string level) => $"{KeyPrefix}{pack}/{level}";

    /// <summary>0 for a level never won; a damaged value reads within 0 to 3.</summary>
    public static int Best(IPreferenceStore store, string pack, string level) => Math.Clamp(store.GetInt(Key(pack, level)), 0, MaxStars);

    /// <summary>Keeps <paramref name="stars"/> when they beat the best, and saves the store at once as every win is saved.</summary>
    public static void Record(IPreferenceStore store, string pack, string level, int stars)
    {
        if (stars > Best(store, pack, level))
        {
            store.SetInt(Key(pack, level), Math.Min(stars, MaxStars));
            store.Save();
        }
    }
}
