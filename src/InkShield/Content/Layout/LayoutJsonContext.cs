using System.Text.Json.Serialization;

namespace InkShield.Content.Layout;

/// <summary>Source-generated JSON reading for layouts, so a trimmed or AOT build reads them too.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    WriteIndented = true)]
[JsonSerializable(typeof(LevelLayout))]
internal sealed partial class LayoutJsonContext : JsonSerializerContext;
