using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using InkShield.Profile;

namespace Dalmer.Stuff;

/// <summary>Stores arrays as the JSON text of an object whose one member <c>Items</c> holds them: <c>{"Items":[0,3]}</c>.</summary>
public static class JsonHelper
{
    private static readonly StoredListJsonContext Compact = StoredListJsonContext.Default;
    private static readonly StoredListJsonContext Indented = new(new JsonSerializerOptions { IncludeFields = true, WriteIndented = true });

    public static string ToJson<T>(T[] array) => ToJson(array, prettyPrint: false);

    public static string ToJson<T>(T[] array, bool prettyPrint) =>
        JsonSerializer.Serialize(new Wrapper<T> { Items = array }, WrapperInfo<T>(prettyPrint ? Indented : Compact));

    /// <summary>The wrapped array; throws <see cref="JsonException"/> when the text is not a wrapped array of T.</summary>
    public static T[] FromJson<T>(string json) =>
        JsonSerializer.Deserialize(json, WrapperInfo<T>(Compact))?.Items
        ?? throw new JsonException("The text holds no \"Items\" array.");

    /// <summary>Element types are registered with the generated context; the game stores lists of integers.</summary>
    private static JsonTypeInfo<Wrapper<T>> WrapperInfo<T>(StoredListJsonContext context) =>
        context.GetTypeInfo(typeof(Wrapper<T>)) as JsonTypeInfo<Wrapper<T>>
        ?? throw new NotSupportedException($"Lists of {typeof(T).Name} are not registered for storing.");

    /// <summary>The record the array travels in.</summary>
    public sealed class Wrapper<T>
    {
        public T[]? Items;
    }
}
