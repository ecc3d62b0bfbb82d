using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.Tests.Window;

/// <summary>One stroke, drawn shape by shape until <see cref="Stroke"/> is marked finished (kept).</summary>
public static class StrokeScene
{
    public static PolylineRenderer Stroke { get; private set; } = null!;

    public static void Build()
    {
        Stroke = new SceneObject("Stroke").AddComponent<PolylineRenderer>();
        Stroke.Width = 0.3f;
        Stroke.SetVertices([new Vector2(-3, -1), new Vector2(-1, 1), new Vector2(1, -1), new Vector2(3, 1)]);
    }
}
