/*
 * Checks what the layout loader keeps from a good level text and how it reports a bad one. Valid
 * is the shared good text, parsed as it is or after a small change, while each malformed case
 * carries its own short JSON. Failures must arrive as a LevelLayoutException that carries the
 * file, the path of the offending field and a reason. One test calls LayoutValidator directly, for
 * values that JSON text can't express.
 */
using InkShield.Content.Layout;

namespace InkShield.Tests.Content;

public sealed class LevelLayoutLoaderTests
{
    /// <summary>
    /// The hive leaves out speed and bump so that their defaults can be checked. Another test
    /// replaces the exact text of the ink line, so its spelling and spacing matter.
    /// </summary>
    private const string Valid = """
        {
          // a comment is allowed
          "ink": 20,
          "dogs": [{ "x": 0, "y": -2 }],
          "hives": [{ "x": 0, "y": 7, "count": 3 }],
          "walls": [{ "x": 0, "y": -4, "w": 6, "h": 0.5 }],
          "hazards": [{ "kind": "Lava", "x": 0, "y": -9, "w": 11, "h": 1, "trigger": true }],
          "solution": [[-2, 0], [0, 1], [2, 0]]
        }
        """;

    [Fact]
    public void AValidLayoutKeepsItsValuesAndDefaults()
    {
        var layout = LevelLayoutLoader.Parse("Level_1.json", Valid);

        Assert.Equal(20, layout.Ink);
        Assert.Equal(3, layout.Hives[0].Count);
        // This value and the next are defaults, as the text gives the hive only a position and a
        // count.
        Assert.Equal(250, layout.Hives[0].Speed);
        Assert.Equal(50, layout.Hives[0].Bump);
        Assert.True(layout.Hazards[0].Trigger);
        Assert.Equal(3, layout.Solution.Count);
    }

    [Fact]
    public void ALayoutSurvivesARoundTrip()
    {
        var layout = LevelLayoutLoader.Parse("Level_1.json", Valid);
        var again = LevelLayoutLoader.Parse("Level_1.json", LevelLayoutLoader.ToJson(layout));
        // Compares the written texts, so the layout types need no equality of their own.
        Assert.Equal(LevelLayoutLoader.ToJson(layout), LevelLayoutLoader.ToJson(again));
    }

    /// <summary>
    /// Paths name the entry and the member, counted from zero, as in solution[1] for a second point
    /// with one coordinate. (root) stands for text that yields no layout at all: a missing last
    /// brace, garbage, or a bare null, which is valid JSON. A value of the wrong type is reported
    /// ahead of missing content: the "lots" case also has no dogs and no solution, yet ink is
    /// named. Unknown members are refused, such as r on a belt, and 1e40 is refused because it is
    /// beyond the range of a float.
    /// </summary>
    [Theory]
    [InlineData("""{"dogs":[{"x":0,"y":0}],"solution":[[0,0],[1,1]]""", "(root)")]
    [InlineData("""{"ink":"lots","dogs":[],"solution":[]}""", "ink")]
    [InlineData("""{"dogs":[],"solution":[[0,0],[1,1]]}""", "dogs")]
    [InlineData("""{"dogs":[{"x":0,"y":0}],"hives":[{"x":0,"y":0,"count":-1}],"solution":[[0,0],[1,1]]}""", "hives[0].count")]
    [InlineData("""{"dogs":[{"x":0,"y":0}],"hazards":[{"kind":"Acid"}],"solution":[[0,0],[1,1]]}""", "hazards[0].kind")]
    [InlineData("""{"dogs":[{"x":0,"y":0}],"hazards":[{"kind":"Lava","moving":true}],"solution":[[0,0],[1,1]]}""", "hazards[0].moving")]
    [InlineData("""{"dogs":[{"x":99999,"y":0}],"solution":[[0,0],[1,1]]}""", "dogs[0].x")]
    [InlineData("""{"dogs":[{"x":0,"y":0}],"solution":[[0,0]]}""", "solution")]
    [InlineData("""{"dogs":[{"x":0,"y":0}],"solution":[[0,0],[1]]}""", "solution[1]")]
    [InlineData("""{"dogs":[{"x":0,"y":0}],"walls":[{"w":0}],"solution":[[0,0],[1,1]]}""", "walls[0].w")]
    [InlineData("""{"dogs":[{"x":0,"y":0}],"ice":[{"life":1000}],"solution":[[0,0],[1,1]]}""", "ice[0].life")]
    [InlineData("""{"dogs":[{"x":0,"y":0}],"bees":3,"solution":[[0,0],[1,1]]}""", "bees")]
    [InlineData("""{"dogs":[{"x":1e40,"y":0}],"solution":[[0,0],[1,1]]}""", "dogs[0].x")]
    [InlineData("""{"dogs":[{"x":0,"y":0}],"belts":[{"x":0,"y":0,"h":0.5,"speed":2}],"solution":[[0,0],[1,1]]}""", "belts[0].w")]
    [InlineData("""{"dogs":[{"x":0,"y":0}],"belts":[{"x":0,"y":0,"w":3,"speed":2}],"solution":[[0,0],[1,1]]}""", "belts[0].h")]
    [InlineData("""{"dogs":[{"x":0,"y":0}],"belts":[{"x":0,"y":0,"w":3,"h":0.5}],"solution":[[0,0],[1,1]]}""", "belts[0].speed")]
    [InlineData("""{"dogs":[{"x":0,"y":0}],"belts":[{"x":0,"y":0,"w":3,"h":0.5,"speed":1e40}],"solution":[[0,0],[1,1]]}""", "belts[0].speed")]
    [InlineData("""{"dogs":[{"x":0,"y":0}],"belts":[{"x":0,"y":0,"w":3,"h":0.5,"speed":"fast"}],"solution":[[0,0],[1,1]]}""", "belts[0].speed")]
    [InlineData("""{"dogs":[{"x":0,"y":0}],"belts":[{"x":0,"y":0,"w":-3,"h":0.5,"speed":2}],"solution":[[0,0],[1,1]]}""", "belts[0].w")]
    [InlineData("""{"dogs":[{"x":0,"y":0}],"belts":[{"x":0,"y":0,"w":3,"h":0.5,"speed":2,"r":1}],"solution":[[0,0],[1,1]]}""", "belts[0].r")]
    [InlineData("""{"dogs":[{"x":0,"y":0}],"honey":[{"x":0,"y":0,"w":2}],"solution":[[0,0],[1,1]]}""", "honey[0].h")]
    [InlineData("""{"dogs":[{"x":0,"y":0}],"honey":[{"x":0,"y":99,"w":2,"h":1}],"solution":[[0,0],[1,1]]}""", "honey[0].y")]
    [InlineData("""{"dogs":[{"x":0,"y":0}],"honey":[{"x":0,"y":0,"w":2,"h":1,"speed":2}],"solution":[[0,0],[1,1]]}""", "honey[0].speed")]
    [InlineData("""{"dogs":[{"x":0,"y":0}],"honey":[null],"solution":[[0,0],[1,1]]}""", "honey[0]")]
    [InlineData("null", "(root)")]
    [InlineData("\u0000\u0001garbage", "(root)")]
    public void AMalformedLayoutNamesTheFileAndTheField(string json, string field)
    {
        var error = Assert.Throws<LevelLayoutException>(() => LevelLayoutLoader.Parse("Level_9.json", json));

        // Passes the whole message along, so a failing case shows which field was blamed and why.
        Assert.True(error.Field == field, error.Message);
        Assert.Equal("Level_9.json", error.File);
        // Fixes the layout of the message as file, field, then reason, each parted by a colon and
        // a space.
        Assert.StartsWith($"Level_9.json: {field}: ", error.Message);
        Assert.NotEmpty(error.Reason);
    }

    /// <summary>
    /// JSON has no way to write NaN or infinity as a number, so these belts are built in code and
    /// given to the validator without the loader.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 0)]
    [InlineData(2, float.NaN)]
    public void ABeltBuiltInCodeWithANumberThatIsNoneIsRefused(float speed, float rot)
    {
        var layout = LevelLayoutLoader.Parse("Level_9.json", Valid);
        // Width and height are legal, which leaves speed or rot as the only thing to refuse.
        layout.Belts = [new BeltSpec { W = 3, H = 0.5f, Speed = speed, Rot = rot }];

        var error = Assert.Throws<LevelLayoutException>(() => new LayoutValidator("Level_9.json").Check(layout));

        // Works out which number was bad: for (2, NaN) the speed is finite, so rot must be blamed;
        // in the other two cases it is speed.
        Assert.Equal(float.IsFinite(speed) ? "belts[0].rot" : "belts[0].speed", error.Field);
        Assert.Equal("must be a finite number", error.Reason);
    }

    [Fact]
    public void BeltsAndHoneyKeepTheirValues()
    {
        // Replace changes nothing when its text isn't found; both lists would then be empty and
        // the Single checks would fail.
        var layout = LevelLayoutLoader.Parse("Level_1.json", Valid.Replace(
            "\"ink\": 20,",
            "\"ink\": 20, \"belts\": [{ \"x\": 1, \"y\": -3, \"w\": 4, \"h\": 0.5, \"speed\": -2.5 }], \"honey\": [{ \"x\": -2, \"y\": 1, \"w\": 1.5, \"h\": 0.6, \"rot\": 20 }],",
            StringComparison.Ordinal));

        var belt = Assert.Single(layout.Belts);
        // The belt gives no rot, so 0 is its default; the negative speed must come through with
        // its sign.
        Assert.Equal((1f, -3f, 4f, 0.5f, 0f, -2.5f), (belt.X, belt.Y, belt.W, belt.H, belt.Rot, belt.Speed));
        var honey = Assert.Single(layout.Honey);
        Assert.Equal((-2f, 1f, 1.5f, 0.6f, 20f), (honey.X, honey.Y, honey.W, honey.H, honey.Rot));
        // A layout that doesn't mention belts gets an empty list, not null, so callers can loop
        // over it without a check.
        Assert.Empty(LevelLayoutLoader.Parse("Level_1.json", Valid).Belts);
    }

    [Fact]
    public void AMissingFileIsReportedAsNotFound()
    {
        // Given without a folder, so the loader looks in its default place; a missing file must
        // surface as the loader's own exception and not as one from the file system.
        var error = Assert.Throws<LevelLayoutException>(() => LevelLayoutLoader.Load("Level_does_not_exist"));
        Assert.Equal("not found", error.Reason);
    }
}
