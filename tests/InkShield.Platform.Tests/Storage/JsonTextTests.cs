/*
 * Checks that JsonText writes a record as compact JSON, reads the compact and indented forms back,
 * and answers other text with a FormatException. ItemList goes through the type information
 * generated for ItemListContext, whose options include fields and refuse unknown members, so part
 * of the strictness tested here comes from the context.
 */
using System.Text.Json.Serialization;
using InkShield.Platform.Storage;

namespace InkShield.Platform.Tests.Storage;

public sealed partial class JsonTextTests
{
    /// <summary>The stored list record as the game writes it: one field, Items.</summary>
    public sealed class ItemList
    {
        /// <summary>
        /// Makes a missing Items an error; without it, {} would read as an empty list.
        /// </summary>
        [JsonRequired]
        public int[] Items = [];
    }

    [JsonSourceGenerationOptions(IncludeFields = true, UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
    [JsonSerializable(typeof(ItemList))]
    private sealed partial class ItemListContext : JsonSerializerContext;

    [Theory]
    [InlineData(new[] { 1, 2 }, "{\"Items\":[1,2]}")]
    [InlineData(new int[0], "{\"Items\":[]}")]
    [InlineData(new[] { 0 }, "{\"Items\":[0]}")]
    [InlineData(new[] { -5, 2147483647, 30 }, "{\"Items\":[-5,2147483647,30]}")]
    public void ListsWriteTheCompactStoredFormAndReadBackInOrder(int[] items, string text)
    {
        Assert.Equal(text, JsonText.Serialize(new ItemList { Items = items }, ItemListContext.Default.ItemList));
        Assert.Equal(items, JsonText.Deserialize(text, ItemListContext.Default.ItemList).Items);
    }

    [Fact]
    public void TheIndentedFormReadsBackTheSame()
    {
        var indented = JsonText.Serialize(new ItemList { Items = [3, 4] }, ItemListContext.Default.ItemList, indented: true);

        // Shows that the flag had an effect, since compact text would pass the read below as well.
        Assert.Contains("\n", indented, StringComparison.Ordinal);
        Assert.Equal([3, 4], JsonText.Deserialize(indented, ItemListContext.Default.ItemList).Items);
    }

    /// <summary>
    /// Covers broken JSON, wrong types, a missing field and an extra one. The text null is valid
    /// JSON that the serializer would otherwise turn into a null reference.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"Items\":[1,2]")]
    [InlineData("{\"Items\":[1.5]}")]
    [InlineData("{\"Items\":[\"1\"]}")]
    [InlineData("{\"Items\":1}")]
    [InlineData("{}")]
    [InlineData("{\"Items\":[1],\"More\":2}")]
    [InlineData("[1,2]")]
    public void AnythingElseIsAFormatException(string text)
    {
        var error = Assert.Throws<FormatException>(() => JsonText.Deserialize(text, ItemListContext.Default.ItemList));

        // The message has to name the type that could not be read.
        Assert.Contains(nameof(ItemList), error.Message, StringComparison.Ordinal);
    }
}
