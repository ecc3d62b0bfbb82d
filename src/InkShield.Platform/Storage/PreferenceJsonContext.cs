using System.Text.Json.Serialization;

namespace InkShield.Platform.Storage;

/// <summary>Source-generated writer of the preference file, so saving needs no reflection (Native AOT).</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(PreferenceContent))]
internal sealed partial class PreferenceJsonContext : JsonSerializerContext;
