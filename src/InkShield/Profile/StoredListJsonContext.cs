using System.Text.Json.Serialization;
using Dalmer.Stuff;

namespace InkShield.Profile;

/// <summary>Generated reader and writer of the stored lists, so they also work in a native (ahead-of-time) build.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(JsonHelper.Wrapper<int>))]
internal sealed partial class StoredListJsonContext : JsonSerializerContext;
