using System.Text.Json;
using Dalmer.Stuff;

namespace InkShield.Profile;

/// <summary>
/// The save's check of its stored lists: a list text that does not read back is damage, so a whole backup is
/// preferred to the file holding it (the profile would otherwise open with only level 1 and the starter skin).
/// </summary>
public static class StoredListCheck
{
    private static readonly HashSet<string> ListKeys = [PreferenceKeys.Skins, PreferenceKeys.Levels, PreferenceKeys.LevelStars];

    /// <summary>Null when <paramref name="value"/> is fine under <paramref name="key"/>, else why not.</summary>
    public static string? Check(string key, string value)
    {
        if (!ListKeys.Contains(key))
        {
            return null;
        }

        try
        {
            JsonHelper.FromJson<int>(value);
            return null;
        }
        catch (JsonException e)
        {
            return $"not a stored list: {e.Message}";
        }
    }
}
