using System.Numerics;

namespace InkShield.Platform.Rendering;

/// <summary>
/// Art drawn in code: fills a box of <paramref name="size"/> centred on the origin (y up), multiplying its colours
/// by <paramref name="tint"/>.
/// </summary>
public delegate void Picture(ICanvas canvas, Vector2 size, Color tint);
