/*
 * Checks that JsonHelper wraps an array in an object with one Items property and unwraps it again.
 * The compact text matters to the character, because other profile tests compare stored lists with
 * it.
 */
using System.Text.Json;
using Dalmer.Stuff;

namespace InkShield.Tests.Profile;

public sealed class JsonHelperTests
{
    [Theory]
    [InlineData(new[] { 0, 3 }, """{"Items":[0,3]}""")]
    [InlineData(new int[0], """{"Items":[]}""")]
    [InlineData(new[] { 1, 2 }, """{"Items":[1,2]}""")]
    [InlineData(new[] { -7, 100 }, """{"Items":[-7,100]}""")]
    public void AnArrayIsWrittenCompactlyAndReadBackInOrder(int[] array, string json)
    {
        Assert.Equal(json, JsonHelper.ToJson(array));
        Assert.Equal(array, JsonHelper.FromJson<int>(json));
    }

    [Fact]
    public void PrettyPrintIndentsAndStillReadsBack()
    {
        var json = JsonHelper.ToJson([1, 2], prettyPrint: true);

        Assert.Contains('\n', json);
        Assert.Equal([1, 2], JsonHelper.FromJson<int>(json));
        Assert.Equal("""{"Items":[1,2]}""", JsonHelper.ToJson([1, 2], prettyPrint: false));
    }

    [Fact]
    public void ReadingAcceptsWhitespace()
    {
        Assert.Equal([5, 6], JsonHelper.FromJson<int>(""" { "Items" : [ 5 , 6 ] } """));
    }

    /// <summary>
    /// Only registered element types can be written; an array of strings is refused instead of
    /// being written some other way.
    /// </summary>
    [Fact]
    public void AnElementTypeThatIsNotRegisteredIsRefused()
    {
        Assert.Throws<NotSupportedException>(() => JsonHelper.ToJson(["a", "b"]));
    }

    /// <summary>
    /// The first text lacks Items, the second yields no object and the third is not JSON. ThrowsAny
    /// also accepts exceptions derived from JsonException, which the parser may throw.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("null")]
    [InlineData("not json")]
    public void TextWithoutAWrappedArrayIsRefused(string json)
    {
        Assert.ThrowsAny<JsonException>(() => JsonHelper.FromJson<int>(json));
    }
}
