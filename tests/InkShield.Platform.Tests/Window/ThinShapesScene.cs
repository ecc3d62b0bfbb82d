using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Platform.Tests.Rendering;

namespace InkShield.Platform.Tests.Window;

/// <summary>
/// Rounded boxes as the art draws them for the thinnest shapes a layout may hold: an outline of the shape's size and an
/// inset a little smaller, which for a side under the inset has no size at all (or a negative one).
/// </summary>
public sealed class ThinShapesScene : Renderer
{
    public static readonly float[] Sides = [0.05f, 0.06f, 0.079f, 0.1f, 0.15f, 0f, -0.03f, float.NaN];

    public static void Build() => new SceneObject("Thin shapes").AddComponent<ThinShapesScene>();

    public override void Draw(ICanvas canvas)
    {
        for (var i = 0; i < Sides.Length; i++)
        {
            var size = new Vector2(Sides[i], 2);
            var at = new Vector2(-4 + i, 0);
            canvas.FillRoundedRect(at, size, 0.12f, Shades.Outline);
            canvas.FillRoundedRect(at, size - new Vector2(0.08f), 0.1f, SampleColors.Mint);
        }
    }
}
