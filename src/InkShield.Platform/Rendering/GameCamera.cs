using System.Numerics;

namespace InkShield.Platform.Rendering;

/// <summary>
/// The main camera: a portrait 9:16 world area, half-height 10 around <see cref="Center"/>, letterboxed into
/// the window. Screen points are pixels with y pointing down; world y points up.
/// </summary>
public sealed class GameCamera
{
    public const float Aspect = 9f / 16f;

    public float HalfHeight { get; set; } = 10f;

    public float HalfWidth => HalfHeight * Aspect;

    public Vector2 Center { get; set; }

    /// <summary>The letterboxed play area in window pixels.</summary>
    public RectangleF Viewport { get; private set; } = new(0, 0, 720, 1280);

    /// <summary>Window pixels per world unit.</summary>
    public float PixelsPerUnit => Viewport.Height / (2 * HalfHeight);

    /// <summary>Fits the largest 9:16 area into a window of the given size, centred.</summary>
    public void FitWindow(float width, float height)
    {
        var w = Math.Min(width, height * Aspect);
        var h = w / Aspect;
        Viewport = new RectangleF((width - w) / 2, (height - h) / 2, w, h);
    }

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var u = (screen.X - Viewport.X) / Viewport.Width;
        var v = (screen.Y - Viewport.Y) / Viewport.Height;
        return new Vector2(Center.X + ((u * 2) - 1) * HalfWidth, Center.Y + (1 - (v * 2)) * HalfHeight);
    }

    public Vector2 WorldToScreen(Vector2 world)
    {
        var u = (((world.X - Center.X) / HalfWidth) + 1) / 2;
        var v = (1 - ((world.Y - Center.Y) / HalfHeight)) / 2;
        return new Vector2(Viewport.X + (u * Viewport.Width), Viewport.Y + (v * Viewport.Height));
    }
}
