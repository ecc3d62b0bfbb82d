/*
 * Checks how level layouts are read from JSON text. One valid text is parsed for its values and
 * defaults, then written out and parsed again. A table of broken texts checks that each failure is
 * a LevelLayoutException carrying the file name, the path of the offending field and a reason. The
 * last test asks for a level that does not exist and expects the same exception type.
 */
using InkShield.Scenes.Layout;

namespace InkShield.Tests.Scenes;

public sealed class LevelLayoutLoaderTests
{
    /// <summary>
    /// The hive has no speed or bump, which lets the first test see the defaults filled in. The
    /// comment line inside shows that the parser accepts comments.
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
        // Neither this 250 nor the 50 below is in the text; both come from the loader.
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
        // The two layouts are compared as written text, so the check does not depend on how
        // layouts define equality.
        Assert.Equal(LevelLayoutLoader.ToJson(layout), LevelLayoutLoader.ToJson(again));
    }

    /// <summary>
    /// Each text is paired with the path its error must name: list entries count from zero, so a
    /// second solution point with one number is solution[1]. Text that is not a JSON object is
    /// blamed on (root); the first case lacks its closing brace. With "ink":"lots" the empty lists
    /// are wrong too, yet ink is the field reported. 1e40 is valid JSON but beyond the range of a
    /// float, which ends near 3.4e38.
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
    [InlineData("null", "(root)")]
    [InlineData("\u0000\u0001garbage", "(root)")]
    public void AMalformedLayoutNamesTheFileAndTheField(string json, string field)
    {
        var error = Assert.Throws<LevelLayoutException>(() => LevelLayoutLoader.Parse("Level_9.json", json));

        // Assert.True is used for its message: on a mismatch it shows the loader's full error, not
        // just two field names.
        Assert.True(error.Field == field, error.Message);
        Assert.Equal("Level_9.json", error.File);
        Assert.StartsWith($"Level_9.json: {field}: ", error.Message);
        Assert.NotEmpty(error.Reason);
    }

    [Fact]
    public void AMissingFileIsReportedAsNotFound()
    {
        var error = Assert.Throws<LevelLayoutException>(() => LevelLayoutLoader.Load("Level_does_not_exist"));
        Assert.Equal("not found", error.Reason);
    }
}
