using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.Tests.Window;

/// <summary>A word drawn at <see cref="Size"/>, as a title that grows from nothing draws it.</summary>
public sealed class GrowingTextScene : Renderer
{
    public const string Word = "Grow";

    public static float Size { get; set; }

    public static void Build() => new SceneObject("Growing text").AddComponent<GrowingTextScene>();

    public override void Draw(ICanvas canvas) => canvas.Text(Word, Vector2.Zero, Size, Color.White);
}
