using System.Text.Json;

namespace Dalmer.Stuff;

/// <summary>Stores arrays as the JSON text of an object whose one member <c>Items</c> holds them: <c>{"Items":[0,3]}</c>.</summary>
public static class JsonHelper
{
    private static readonly JsonSerializerOptions Compact = new() { IncludeFields = true };
    private static readonly JsonSerializerOptions Indented = new() { IncludeFields = true, WriteIndented = true };

    public static string ToJson<T>(T[] array) => ToJson(array, prettyPrint: false);

    public static string ToJson<T>(T[] array, bool prettyPrint) =>
        JsonSerializer.Serialize(new Wrapper<T> { Items = array }, prettyPrint ? Indented : Compact);

    /// <summary>The wrapped array; throws <see cref="JsonException"/> when the text is not a wrapped array of T.</summary>
    public static T[] FromJson<T>(string json) =>
        JsonSerializer.Deserialize<Wrapper<T>>(json, Compact)?.Items
        ?? throw new JsonException("The text holds no \"Items\" array.");

    /// <summary>The record the array travels in.</summary>
    public sealed class Wrapper<T>
    {
        public T[]? Items;
    }
}
