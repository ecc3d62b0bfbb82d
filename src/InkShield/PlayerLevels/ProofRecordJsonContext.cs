using System.Text.Json.Serialization;

namespace InkShield.PlayerLevels;

/// <summary>Source-generated JSON for the proof sidecar, so a trimmed or AOT build reads it too.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, WriteIndented = true)]
[JsonSerializable(typeof(ProofRecord))]
internal sealed partial class ProofRecordJsonContext : JsonSerializerContext;
