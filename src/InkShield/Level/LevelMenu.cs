using InkShield.Platform.Core;

namespace InkShield.Level;

/// <summary>Marks a level's menu furniture; it has no behaviour of its own.</summary>
public sealed class LevelMenu : Component;
