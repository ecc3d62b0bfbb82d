/*
 * Turns sample layouts into a repeatable stream of damaged level texts. Generate parses each
 * sample once, then for each file picks a sample at random, takes the next damage in Kinds and
 * hands it a clone to change. Some damages edit the JSON tree, finding their place through
 * Locations and often Replace; others cut or insert in the serialized text. A single seeded Random
 * feeds every choice, so adding, removing or reordering a draw or a kind changes the files a seed
 * gives.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using static System.FormattableString;

namespace InkShield.Tests.Quality;

/// <summary>
/// Seeded damaged level files: truncated text, garbage, a value of the wrong type or null anywhere in the tree,
/// numbers out of range or beyond a float, removed and unknown members, emptied and overgrown lists, deep nesting,
/// layouts past the size limits and the thinnest legal shapes.
/// Some damages leave a playable layout; those must build and play.
/// </summary>
public static class LevelDamage
{
    /// <summary>
    /// Takes a layout it may change in place and returns a description for the report with the
    /// finished text.
    /// </summary>
    private delegate (string Damage, string Text) Damage(Random random, JsonObject layout);

    /// <summary>
    /// The order matters: file i gets entry i modulo 13, so files 0 and 13 are both truncated, and
    /// 13 files cover every kind once.
    /// </summary>
    private static readonly Damage[] Kinds =
    [
        Truncated, Garbage, WrongType, Null, ExtremeNumber, Removed, UnknownMember, Emptied, Overgrown, DeepNesting, BadPoint,
        PastALimit, Thinnest,
    ];

    /// <summary>
    /// Kept as text so that spellings such as 1e400 and -0 reach the file unchanged.
    /// </summary>
    private static readonly string[] Numbers = ["0", "-1", "1e40", "-1e40", "1e400", "3.4028235e38", "0.0001", "40", "-40.5", "1000", "100", "5000.5", "-0"];

    private static readonly JsonSerializerOptions Compact = new() { WriteIndented = false };

    /// <summary>
    /// Runs lazily, and enumerating again starts a new Random from the seed and yields the same
    /// files. It needs at least one sample, each with an object at its root.
    /// </summary>
    public static IEnumerable<DamagedLevel> Generate(int seed, int count, IReadOnlyList<(string Name, string Json)> samples)
    {
        var random = new Random(seed);
        // Samples may hold comments and trailing commas; parsing drops both, so the generated text
        // has neither unless garbage adds them.
        var trees = samples.Select(s => (s.Name, Tree: JsonNode.Parse(s.Json, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })!.AsObject())).ToList();
        for (var i = 0; i < count; i++)
        {
            var (name, tree) = trees[random.Next(trees.Count)];
            // The clone keeps the parsed sample whole for later files, since most damages edit the
            // tree they are given.
            var (damage, text) = Kinds[i % Kinds.Length](random, tree.DeepClone().AsObject());
            yield return new DamagedLevel(name, damage, text);
        }
    }

    private static (string, string) Truncated(Random random, JsonObject layout)
    {
        var text = layout.ToJsonString(Compact);
        // The upper bound is exclusive, so at least the last two characters are lost and the root
        // is never closed. A cut at 0 gives an empty file.
        var cut = random.Next(0, text.Length - 1);
        return (Invariant($"cut to {cut} of {text.Length} characters"), text[..cut]);
    }

    private static (string, string) Garbage(Random random, JsonObject layout)
    {
        var text = layout.ToJsonString(Compact);
        var at = random.Next(0, text.Length);
        // Gives 1 to 39 characters with codes below 0x250, which includes control characters,
        // quotes and brackets. If they happen to be blanks between tokens, the file still parses.
        var junk = new string(Enumerable.Range(0, random.Next(1, 40)).Select(_ => (char)random.Next(0, 0x250)).ToArray());
        return (Invariant($"{junk.Length} garbage characters at {at}"), text.Insert(at, junk));
    }

    private static (string, string) WrongType(Random random, JsonObject layout)
    {
        // The value may suit the place it lands in, such as 7 where a number stood, so this damage
        // can leave a playable layout.
        JsonNode?[] values = ["text", true, 7, new JsonArray(1, 2), new JsonObject { ["x"] = 1 }, new JsonArray()];
        var value = values[random.Next(values.Length)];
        var path = Replace(random, layout, _ => value?.DeepClone());
        return ($"{path} holds {value?.ToJsonString() ?? "null"}", layout.ToJsonString(Compact));
    }

    private static (string, string) Null(Random random, JsonObject layout)
    {
        var path = Replace(random, layout, _ => null);
        return ($"{path} is null", layout.ToJsonString(Compact));
    }

    private static (string, string) ExtremeNumber(Random random, JsonObject layout)
    {
        var number = Numbers[random.Next(Numbers.Length)];
        // Only places that hold a number are candidates; a layout without numbers gets the value
        // at ink.
        var path = Replace(random, layout, _ => JsonNode.Parse(number), n => n is JsonValue v && v.GetValueKind() == JsonValueKind.Number);
        // The literal goes in as written: a tree would store 1e400 as infinity.
        return ($"{path} is {number}", layout.ToJsonString(Compact));
    }

    private static (string, string) Removed(Random random, JsonObject layout)
    {
        // Takes members of objects at any depth but no list elements. The layout must have at
        // least one member.
        var members = Locations(layout).Where(l => l.Parent is JsonObject).ToList();
        var (parent, key, path) = members[random.Next(members.Count)];
        parent.AsObject().Remove((string)key);
        return ($"{path} removed", layout.ToJsonString(Compact));
    }

    private static (string, string) UnknownMember(Random random, JsonObject layout)
    {
        // Distinct gives each object the same chance; otherwise one with five members would be
        // drawn five times as often as one with a single member.
        var objects = Locations(layout).Select(l => l.Parent).OfType<JsonObject>().Distinct().ToList();
        objects[random.Next(objects.Count)]["bees"] = 3;
        return ("an unknown member", layout.ToJsonString(Compact));
    }

    private static (string, string) Emptied(Random random, JsonObject layout)
    {
        // Looks at top-level lists only and needs at least one. A list that is already empty may
        // be drawn, which leaves the layout unchanged.
        var lists = layout.Where(m => m.Value is JsonArray).Select(m => m.Key).ToList();
        var key = lists[random.Next(lists.Count)];
        layout[key] = new JsonArray();
        return ($"{key} emptied", layout.ToJsonString(Compact));
    }

    /// <summary>Lists far longer than a designer would make them; still playable when every entry is.</summary>
    private static (string, string) Overgrown(Random random, JsonObject layout)
    {
        var lists = layout.Where(m => m.Value is JsonArray { Count: > 0 }).Select(m => m.Key).ToList();
        var key = lists[random.Next(lists.Count)];
        var list = layout[key]!.AsArray();
        var copies = key == "solution" ? 2000 : random.Next(20, 60);
        for (var i = 0; i < copies; i++)
        {
            // The list grows as fast as i, so the index is simply i and runs on into the copies:
            // A, B, C gains A, B, C, then A again from index 3. Each entry is cloned because a
            // JSON node can have only one parent.
            list.Add(list[i % list.Count]!.DeepClone());
        }

        return (Invariant($"{key} grown to {list.Count} entries"), layout.ToJsonString(Compact));
    }

    /// <summary>Every field legal, the whole too big to play: many hives, bees, dogs, objects or solution points, or fast bees.</summary>
    private static (string, string) PastALimit(Random random, JsonObject layout)
    {
        var hive = new JsonObject { ["x"] = 0, ["y"] = 6, ["count"] = 30 };
        (string List, JsonNode Item, int Count)[] floods =
        [
            ("hives", hive, random.Next(11, 1000)),
            ("hives", hive, 5),
            ("dogs", new JsonObject { ["x"] = 0, ["y"] = -3 }, random.Next(7, 10_000)),
            ("walls", new JsonObject { ["x"] = 0, ["y"] = 0, ["w"] = 1, ["h"] = 1 }, random.Next(401, 100_000)),
            ("solution", new JsonArray(0, 0), random.Next(5001, 100_000)),
        ];
        // One call in six takes this branch and the five floods share the rest, so all six cases
        // are equally likely.
        if (random.Next(6) == 0)
        {
            layout["hives"] = new JsonArray(new JsonObject { ["x"] = 0, ["y"] = 6, ["count"] = random.Next(41, 100), ["speed"] = random.Next(1001, 5000) });
            return ("a hive of too many, too fast bees", layout.ToJsonString(Compact));
        }

        var (list, item, count) = floods[random.Next(floods.Length)];
        layout[list] = new JsonArray([.. Enumerable.Range(0, count).Select(_ => item.DeepClone())]);
        return (Invariant($"{list} holds {count} entries"), layout.ToJsonString(Compact));
    }

    /// <summary>The thinnest shapes a layout may hold, thinner than the insets their pictures draw: they must play.</summary>
    private static (string, string) Thinnest(Random random, JsonObject layout)
    {
        // Gives 0.05 up to about 0.08. The lists below replace those of the sample, so only these
        // thin shapes are left of their kinds.
        var side = 0.05f + (random.NextSingle() * 0.03f);
        layout["walls"] = new JsonArray(new JsonObject { ["x"] = 3, ["y"] = 2, ["w"] = side, ["h"] = side }, new JsonObject { ["x"] = -3, ["y"] = 2, ["w"] = 1, ["h"] = side });
        layout["boxes"] = new JsonArray(new JsonObject { ["x"] = 4, ["y"] = 4, ["w"] = side, ["h"] = side });
        layout["ice"] = new JsonArray(new JsonObject { ["x"] = -4, ["y"] = 4, ["w"] = 0.1f + (random.NextSingle() * 0.06f), ["h"] = 0.1f });
        layout["hazards"] = new JsonArray(new JsonObject { ["kind"] = "Lava", ["x"] = 0, ["y"] = -9.5f, ["w"] = 0.1f, ["h"] = 0.1f, ["trigger"] = true });
        return (Invariant($"walls and boxes {side:F3} wide, thin ice and lava"), layout.ToJsonString(Compact));
    }

    private static (string, string) DeepNesting(Random random, JsonObject layout)
    {
        var depth = random.Next(60, 2000);
        var text = layout.ToJsonString(Compact);
        var nested = new string('[', depth) + "1" + new string(']', depth);
        // The search relies on compact output, which has no space after the colon. The insertion
        // follows those six characters, so "ink":40 becomes "ink":[[1]],"x":40 and the old value
        // moves to a member x.
        var at = text.IndexOf("\"ink\":", StringComparison.Ordinal);
        var damaged = at >= 0 ? text.Insert(at + 6, nested + ",\"x\":") : "{\"ink\":" + nested + text[1..];
        return (Invariant($"ink nested {depth} deep"), damaged);
    }

    private static (string, string) BadPoint(Random random, JsonObject layout)
    {
        // None of these is a pair of numbers: too few, too many, texts, or an object.
        JsonNode[] points = [new JsonArray(), new JsonArray(1), new JsonArray(1, 2, 3), new JsonArray("a", "b"), new JsonObject { ["x"] = 0, ["y"] = 0 }];
        var point = points[random.Next(points.Length)];
        var solution = layout["solution"] as JsonArray ?? [];
        layout["solution"] = solution;
        // The bound of Count + 1 lets the point also land after the last one, and makes an empty
        // list work.
        solution.Insert(random.Next(0, solution.Count + 1), point.DeepClone());
        return ($"a solution point {point.ToJsonString()}", layout.ToJsonString(Compact));
    }

    /// <summary>Puts a new value at a random place of the tree (optionally only where a filter holds) and names the place.</summary>
    private static string Replace(Random random, JsonObject layout, Func<JsonNode?, JsonNode?> value, Func<JsonNode?, bool>? where = null)
    {
        var places = Locations(layout).Where(l => where?.Invoke(Child(l.Parent, l.Key)) ?? true).ToList();
        // With no fitting place the value goes to ink, which is added if absent, so the text still
        // carries the damage that is reported.
        if (places.Count == 0)
        {
            layout["ink"] = value(layout["ink"]);
            return "ink";
        }

        var (parent, key, path) = places[random.Next(places.Count)];
        var replacement = value(Child(parent, key));
        if (parent is JsonObject o)
        {
            o[(string)key] = replacement;
        }
        else
        {
            parent.AsArray()[(int)key] = replacement;
        }

        return path;
    }

    /// <summary>
    /// A string key names an object member; anything else is a boxed list index. A stored JSON null
    /// comes back as null, just like a missing member.
    /// </summary>
    private static JsonNode? Child(JsonNode parent, object key) => key is string name ? parent[name] : parent[(int)key];

    /// <summary>Every member and element below the root, with its parent, its key or index and its path.</summary>
    private static IEnumerable<(JsonNode Parent, object Key, string Path)> Locations(JsonNode node, string path = "")
    {
        // Plain values have nothing below them and end the walk. For {"dogs":[{"x":1}]} the paths
        // are dogs, dogs[0] and dogs[0].x; the root itself is not reported.
        switch (node)
        {
            case JsonObject o:
                foreach (var (key, child) in o.ToList())
                {
                    var at = path.Length == 0 ? key : $"{path}.{key}";
                    yield return (o, key, at);
                    // A null member has been reported as a place by now, but there is nothing to
                    // descend into.
                    foreach (var below in child is null ? [] : Locations(child, at))
                    {
                        yield return below;
                    }
                }

                break;
            case JsonArray a:
                for (var i = 0; i < a.Count; i++)
                {
                    var at = string.Create(CultureInfo.InvariantCulture, $"{path}[{i}]");
                    yield return (a, i, at);
                    foreach (var below in a[i] is { } child ? Locations(child, at) : [])
                    {
                        yield return below;
                    }
                }

                break;
        }
    }
}
