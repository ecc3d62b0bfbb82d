namespace InkShield.PlayerLevels;

/// <summary>A pack folder: its levels in name order, and a note when the folder itself was refused or cut short.</summary>
public sealed record PlayerPack(string Name, string Folder, IReadOnlyList<PackLevel> Levels, string? Note);
