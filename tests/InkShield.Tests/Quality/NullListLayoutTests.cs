using System.Text.Json.Nodes;
using InkShield.Content.Layout;

namespace InkShield.Tests.Quality;

/// <summary>A list written as null is a layout error that names the list, not a crash of the loader.</summary>
public sealed class NullListLayoutTests
{
    [Theory]
    [InlineData("dogs")]
    [InlineData("solution")]
    [InlineData("hives")]
    [InlineData("walls")]
    [InlineData("belts")]
    [InlineData("honey")]
    public void ANullListIsNamed(string list)
    {
        var layout = JsonNode.Parse("""{"dogs":[{"x":0,"y":0}],"solution":[[0,0],[1,1]]}""")!.AsObject();
        layout[list] = null;

        var error = Assert.Throws<LevelLayoutException>(() => LevelLayoutLoader.Parse("Level_5.json", layout.ToJsonString()));

        Assert.Equal(list, error.Field);
    }
}
