using System.Numerics;
using InkShield.Content.Layout;

namespace InkShield.Editor;

/// <summary>What the play scene plays and where it goes back to; the engine keeps it so a restart plays it again.</summary>
public sealed record LayoutPlayRequest(LevelLayout Layout, string ReturnScene, Action<IReadOnlyList<Vector2>>? OnWin);
