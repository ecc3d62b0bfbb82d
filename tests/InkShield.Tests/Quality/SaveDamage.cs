using System.Text;
using System.Text.Json.Nodes;
using InkShield.Profile;
using static System.FormattableString;

namespace InkShield.Tests.Quality;

/// <summary>
/// Seeded damaged saves: truncated files, garbage bytes, wrong types, numbers out of range, negative coins,
/// lists of mismatched lengths, unknown skin ids, missing keys, broken list texts, misplaced sections, text that is not
/// Unicode, launch counts that are no counts, a damaged file beside a whole backup, a star total at the top of the range,
/// and huge or special files under the save's name.
/// Case n of a seed is always the same file.
/// </summary>
public static class SaveDamage
{
    private delegate DamagedSave Damage(Random random, SaveProfile profile);

    private static readonly Damage[] Kinds =
    [
        Truncated, Garbage, GarbageTail, WrongType, HugeNumber, HugeListNumber, NegativeCoins, MaximalCoins,
        MismatchedLists, UnknownSkin, MissingKeys, BrokenList, MisplacedSection, UnknownSection,
        BadText, ImplausibleStarts, DamagedBesideWholeBackup, StarTotalAtTop, HugeOrSpecialFile,
    ];

    private static readonly JsonNode?[] WrongValues = ["12", true, null, new JsonArray(1, 2), new JsonObject(), 1.5];

    public static IEnumerable<DamagedSave> Generate(int seed, int count)
    {
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            yield return Kinds[i % Kinds.Length](random, SaveProfile.Random(random));
        }
    }

    private static DamagedSave Truncated(Random random, SaveProfile profile)
    {
        var whole = Bytes(profile.ToJson());
        var cut = random.Next(0, whole.Length - 1);
        return Unreadable(random, Invariant($"truncated to {cut} of {whole.Length} bytes"), whole[..cut]);
    }

    private static DamagedSave Garbage(Random random, SaveProfile profile)
    {
        var bytes = new byte[random.Next(1, 2000)];
        random.NextBytes(bytes);
        // A file that happens to open like an object would be a different case.
        bytes[0] = (byte)'#';
        return Unreadable(random, Invariant($"{bytes.Length} garbage bytes"), bytes);
    }

    private static DamagedSave GarbageTail(Random random, SaveProfile profile)
    {
        var tail = new byte[random.Next(1, 64)];
        random.NextBytes(tail);
        tail[0] = (byte)'x';
        return Unreadable(random, Invariant($"{tail.Length} garbage bytes after the file"), [.. Bytes(profile.ToJson()), .. tail]);
    }

    private static DamagedSave WrongType(Random random, SaveProfile profile)
    {
        var json = profile.ToJson();
        if (random.Next(2) == 0)
        {
            var key = Pick(random, profile.Ints.Keys);
            var value = WrongValues[random.Next(WrongValues.Length)];
            json["ints"]![key] = value?.DeepClone();
            return Damaged(profile, json, $"int \"{key}\" holds {value?.ToJsonString() ?? "null"}", key);
        }

        var text = Pick(random, profile.Strings.Keys);
        json["strings"]![text] = random.Next(-5, 5);
        return Damaged(profile, json, $"text \"{text}\" holds a number", text);
    }

    private static DamagedSave HugeNumber(Random random, SaveProfile profile)
    {
        string[] huge = ["1e20", "2147483648", "-2147483649", "123456789012345678901234567890", "1e400"];
        var key = Pick(random, profile.Ints.Keys);
        var number = huge[random.Next(huge.Length)];
        var json = profile.ToJson();
        json["ints"]![key] = JsonNode.Parse(number);
        return Damaged(profile, json, $"int \"{key}\" holds {number}", key);
    }

    private static DamagedSave HugeListNumber(Random random, SaveProfile profile)
    {
        var key = Pick(random, profile.Strings.Keys);
        var json = profile.ToJson();
        var text = profile.Strings[key];
        json["strings"]![key] = text.Insert(text.IndexOf('[', StringComparison.Ordinal) + 1, "99999999999,");
        return Damaged(profile, json, $"list \"{key}\" holds 99999999999", key);
    }

    private static DamagedSave NegativeCoins(Random random, SaveProfile profile)
    {
        var coins = -random.Next(1, 1_000_000);
        var json = profile.ToJson();
        json["ints"]![PreferenceKeys.Coins] = coins;
        return Damaged(profile, json, Invariant($"coins {coins}"), PreferenceKeys.Coins);
    }

    /// <summary>A balance at the top of the integer range is valid; the game must not overflow it when coins are added.</summary>
    private static DamagedSave MaximalCoins(Random random, SaveProfile profile)
    {
        profile.Ints[PreferenceKeys.Coins] = int.MaxValue - random.Next(0, 3);
        return new DamagedSave(Invariant($"coins {profile.Ints[PreferenceKeys.Coins]}"), Bytes(profile.ToJson()), null, profile, new HashSet<string>(), Visible: false);
    }

    private static DamagedSave MismatchedLists(Random random, SaveProfile profile)
    {
        var stars = Enumerable.Range(0, random.Next(0, 120)).Select(_ => random.Next(0, 4)).ToArray();
        var json = profile.ToJson();
        var open = profile.Ints[PreferenceKeys.Level];
        if (stars.Length == open)
        {
            stars = [.. stars, 1];
        }

        json["strings"]![PreferenceKeys.LevelStars] = Dalmer.Stuff.JsonHelper.ToJson(stars);
        return Damaged(profile, json, Invariant($"{stars.Length} level stars for {open} open levels"), PreferenceKeys.LevelStars);
    }

    /// <summary>The profile cannot know the shop's skins, so it need not notice; the scenes that show the skin must cope.</summary>
    private static DamagedSave UnknownSkin(Random random, SaveProfile profile)
    {
        int[] unknown = [9, 57, 1_000_000, -1, int.MinValue];
        var id = unknown[random.Next(unknown.Length)];
        var json = profile.ToJson();
        json["ints"]![PreferenceKeys.Skin] = id;
        json["strings"]![PreferenceKeys.Skins] = Dalmer.Stuff.JsonHelper.ToJson(new[] { 0, id });
        return new DamagedSave(Invariant($"unknown skin {id}, worn and owned"), Bytes(json), null, profile, new HashSet<string> { PreferenceKeys.Skin, PreferenceKeys.Skins }, Visible: false);
    }

    private static DamagedSave MissingKeys(Random random, SaveProfile profile)
    {
        var keys = profile.Ints.Keys.Concat(profile.Strings.Keys).ToList();
        var missing = keys.OrderBy(_ => random.Next()).Take(random.Next(1, 4)).ToHashSet();
        var json = profile.ToJson();
        foreach (var key in missing)
        {
            (profile.Ints.ContainsKey(key) ? json["ints"]! : json["strings"]!).AsObject().Remove(key);
        }

        // A missing number reads as zero, which a save may hold; the lists and the level show their loss.
        var visible = missing.Overlaps([PreferenceKeys.Skins, PreferenceKeys.Levels, PreferenceKeys.Level]);
        return new DamagedSave($"missing {string.Join(", ", missing.Order())}", Bytes(json), null, profile, missing, visible);
    }

    private static DamagedSave BrokenList(Random random, SaveProfile profile)
    {
        string[] broken = ["", "garbage", "[0,1]", "{}", "null", """{"Items":4}""", """{"Items":[0,"x"]}""", """{"Items":[0,1.5]}""", """{"Items":null}""", """{"Items":[0,1"""];
        var key = Pick(random, profile.Strings.Keys);
        var text = broken[random.Next(broken.Length)];
        var json = profile.ToJson();
        json["strings"]![key] = text;
        return Damaged(profile, json, $"list \"{key}\" is '{text}'", key);
    }

    private static DamagedSave MisplacedSection(Random random, SaveProfile profile)
    {
        var section = random.Next(2) == 0 ? "ints" : "strings";
        var json = profile.ToJson();
        json[section] = random.Next(2) == 0 ? new JsonArray(1, 2, 3) : "lost";
        IEnumerable<string> lost = section == "ints" ? profile.Ints.Keys : profile.Strings.Keys;
        return Damaged(profile, json, $"section \"{section}\" is not an object", [.. lost]);
    }

    private static DamagedSave UnknownSection(Random random, SaveProfile profile)
    {
        var json = profile.ToJson();
        json[Invariant($"extra{random.Next(100)}")] = new JsonObject { ["coins"] = 5 };
        return Damaged(profile, json, "an unknown section");
    }

    /// <summary>
    /// One character that is not Unicode (an escaped lone surrogate, a byte that is not UTF-8) in a key, a value or a
    /// section name; half the time a whole backup lies beside it and wins.
    /// </summary>
    private static DamagedSave BadText(Random random, SaveProfile profile)
    {
        var key = Pick(random, profile.Strings.Keys);
        var json = profile.ToJson();
        var text = Bytes(json);
        var (damage, bytes, keys) = random.Next(4) switch
        {
            0 => ($"\\ud800 in text \"{key}\"", Replace(text, $"\"{key}\":\"", $"\"{key}\":\"\\ud800"), new[] { key }),
            1 => ($"\\udc00 in the key \"{key}\"", Replace(text, $"\"{key}\"", $"\"{key}\\udc00\""), new[] { key }),
            2 => ("a byte that is not UTF-8 in \"starts\"", Flip(text, "starts", 1, 0xF4), new[] { PreferenceKeys.Starts }),
            _ => ("\\ud800 in the section name \"strings\"", Replace(text, "\"strings\"", "\"strings\\ud800\""), profile.Strings.Keys.ToArray()),
        };
        if (random.Next(2) == 0)
        {
            var earlier = SaveProfile.Random(random);
            return new DamagedSave(damage + ", whole backup", bytes, Bytes(earlier.ToJson()), earlier, new HashSet<string>(), Visible: true);
        }

        return new DamagedSave(damage, bytes, null, profile, keys.ToHashSet(), Visible: true);
    }

    /// <summary>A launch count of zero or below beside a full profile is damage: the profile loads, it is not wiped.</summary>
    private static DamagedSave ImplausibleStarts(Random random, SaveProfile profile)
    {
        int[] counts = [0, -1, -random.Next(2, 1000), int.MinValue];
        var starts = counts[random.Next(counts.Length)];
        var json = profile.ToJson();
        json["ints"]![PreferenceKeys.Starts] = starts;
        return Damaged(profile, json, Invariant($"starts {starts}"), PreferenceKeys.Starts);
    }

    /// <summary>A main file that reads but is damaged or lacks what its backup holds: the whole backup is what loads, and stays the backup.</summary>
    private static DamagedSave DamagedBesideWholeBackup(Random random, SaveProfile profile)
    {
        var earlier = SaveProfile.Random(random);
        var json = profile.ToJson();
        var key = Pick(random, profile.Strings.Keys);
        string damage;
        switch (random.Next(4))
        {
            case 0:
                json = [];
                damage = "an empty object";
                break;
            case 1:
                json["ints"] = new JsonArray(1, 2);
                json["strings"] = "lost";
                damage = "sections of the wrong type";
                break;
            case 2:
                json["strings"]![key] = "garbage";
                damage = $"list \"{key}\" is 'garbage'";
                break;
            default:
                json["ints"]![PreferenceKeys.Coins] = "12";
                damage = "coins hold a text";
                break;
        }

        return new DamagedSave(damage + ", whole backup", Bytes(json), Bytes(earlier.ToJson()), earlier, new HashSet<string>(), Visible: true);
    }

    /// <summary>A star total at the top of the range is valid; a win must not wrap it round to a negative count.</summary>
    private static DamagedSave StarTotalAtTop(Random random, SaveProfile profile)
    {
        profile.Ints[PreferenceKeys.Stars] = int.MaxValue - random.Next(0, 3);
        return new DamagedSave(Invariant($"star total {profile.Ints[PreferenceKeys.Stars]}"), Bytes(profile.ToJson()), null, profile, new HashSet<string> { PreferenceKeys.Stars }, Visible: false);
    }

    /// <summary>A valid save holding a 2 MB text, a link to /dev/zero or a named pipe under the save's name, with a whole backup beside it.</summary>
    private static DamagedSave HugeOrSpecialFile(Random random, SaveProfile profile)
    {
        var earlier = SaveProfile.Random(random);
        var kind = (SaveFileKind)random.Next(3);
        var json = profile.ToJson();
        if (kind == SaveFileKind.Bytes)
        {
            json["strings"]!["note"] = new string('a', 2 << 20);
        }

        var damage = kind switch
        {
            SaveFileKind.LinkToDevZero => "a link to /dev/zero",
            SaveFileKind.NamedPipe => "a named pipe",
            _ => "a valid save holding a 2 MB text",
        };
        return new DamagedSave(damage + ", whole backup", Bytes(json), Bytes(earlier.ToJson()), earlier, new HashSet<string>(), Visible: true) { MainKind = kind };
    }

    /// <summary>The main file cannot be read; half the time a good backup from an earlier save lies beside it, else garbage or nothing.</summary>
    private static DamagedSave Unreadable(Random random, string damage, byte[] main) => random.Next(4) switch
    {
        0 or 1 => WithBackup(random, damage, main),
        2 => new DamagedSave(damage + ", broken backup", main, Encoding.UTF8.GetBytes("{\"ints\":"), null, new HashSet<string>(), Visible: true),
        _ => new DamagedSave(damage + ", no backup", main, null, null, new HashSet<string>(), Visible: true),
    };

    private static DamagedSave WithBackup(Random random, string damage, byte[] main)
    {
        var earlier = SaveProfile.Random(random);
        return new DamagedSave(damage + ", good backup", main, Bytes(earlier.ToJson()), earlier, new HashSet<string>(), Visible: true);
    }

    private static DamagedSave Damaged(SaveProfile profile, JsonObject json, string damage, params string[] keys) =>
        new(damage, Bytes(json), null, profile, keys.ToHashSet(), Visible: true);

    private static byte[] Bytes(JsonObject json) => Encoding.UTF8.GetBytes(json.ToJsonString());

    private static byte[] Replace(byte[] text, string what, string with) =>
        Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(text).Replace(what, with, StringComparison.Ordinal));

    private static byte[] Flip(byte[] text, string word, int offset, byte value)
    {
        var copy = text.ToArray();
        copy[Encoding.UTF8.GetString(text).IndexOf(word, StringComparison.Ordinal) + offset] = value;
        return copy;
    }

    private static string Pick(Random random, IEnumerable<string> keys)
    {
        var list = keys.ToList();
        return list[random.Next(list.Count)];
    }
}
