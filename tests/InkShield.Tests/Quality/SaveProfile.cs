/*
 * Makes random save data whose parts agree with one another. Random draws the highest open level
 * first, and the level list, the star list and the star total all follow from it. ToJson then
 * turns the two dictionaries into a newly built tree, so a test can damage the tree and leave the
 * profile as it was.
 */
using System.Text.Json.Nodes;
using Dalmer.Stuff;
using InkShield.Profile;

namespace InkShield.Tests.Quality;

/// <summary>A consistent profile as a preference file would hold it after some play: the starting point every damaged save is made from.</summary>
public sealed class SaveProfile
{
    /// <summary>
    /// Ids run from 0 to 8, as Random adds 0 itself and draws from the other eight.
    /// </summary>
    private const int SkinIds = 9;

    public required Dictionary<string, int> Ints { get; init; }

    public required Dictionary<string, string> Strings { get; init; }

    public static SaveProfile Random(Random random)
    {
        // The upper bound is exclusive, so 1 to 100 levels are open.
        var open = random.Next(1, 101);
        var levels = Enumerable.Range(1, open).ToArray();
        // The last open level has no stars yet and each one before it has 1 to 3: with three open,
        // [2, 3, 0] gives a total of 5.
        var stars = levels.Select(l => l == open ? 0 : random.Next(1, 4)).ToArray();
        // Skin 0 is in every list, so the worn skin can be picked from it even when no other id is
        // drawn.
        var skins = new[] { 0 }.Concat(Enumerable.Range(1, SkinIds - 1).Where(_ => random.Next(3) == 0)).ToArray();
        return new SaveProfile
        {
            Ints = new Dictionary<string, int>
            {
                [PreferenceKeys.Starts] = random.Next(1, 500),
                [PreferenceKeys.Coins] = random.Next(0, 100_000),
                [PreferenceKeys.Skin] = skins[random.Next(skins.Length)],
                [PreferenceKeys.Level] = open,
                [PreferenceKeys.Stars] = stars.Sum(),
                [PreferenceKeys.Event] = random.Next(0, 8),
            },
            Strings = new Dictionary<string, string>
            {
                [PreferenceKeys.Skins] = JsonHelper.ToJson(skins),
                [PreferenceKeys.Levels] = JsonHelper.ToJson(levels),
                [PreferenceKeys.LevelStars] = JsonHelper.ToJson(stars),
            },
        };
    }

    /// <summary>The file's JSON tree, <c>{"ints":{..},"strings":{..}}</c>, for a damage to work on.</summary>
    public JsonObject ToJson() => new()
    {
        ["ints"] = new JsonObject(Ints.Select(kv => KeyValuePair.Create(kv.Key, (JsonNode?)kv.Value))),
        ["strings"] = new JsonObject(Strings.Select(kv => KeyValuePair.Create(kv.Key, (JsonNode?)kv.Value))),
    };
}
