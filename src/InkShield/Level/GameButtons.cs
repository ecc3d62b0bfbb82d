using InkShield.Platform.Core;

namespace InkShield.Level;

/// <summary>Marks the object that holds a level's in-game buttons.</summary>
public sealed class GameButtons : Component;
