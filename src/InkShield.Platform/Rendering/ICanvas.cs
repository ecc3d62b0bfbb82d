using System.Numerics;

namespace InkShield.Platform.Rendering;

/// <summary>
/// What renderers and widgets draw with. Coordinates are in the current space: world units (y up) for scene
/// renderers, reference-canvas pixels (1080×1920, y down) for widgets; the host sets the space before each pass.
/// </summary>
public interface ICanvas
{
    void FillCircle(Vector2 center, float radius, Color color);

    void FillRect(Vector2 center, Vector2 size, float rotationDegrees, Color color);

    void FillRoundedRect(Vector2 center, Vector2 size, float cornerRadius, Color color);

    /// <summary>A convex polygon, points in order.</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, Color color);

    void Line(Vector2 from, Vector2 to, float width, Color color);

    /// <summary>A polyline with round joints and caps.</summary>
    void Polyline(ReadOnlySpan<Vector2> points, float width, Color color);

    /// <summary>Text whose baseline box is anchored at <paramref name="position"/> by <paramref name="align"/>, vertically centred.</summary>
    void Text(string text, Vector2 position, float size, Color color, TextAlign align = TextAlign.Center);

    /// <summary>
    /// Draws only inside <paramref name="clip"/> (an upright rect of the current space) from now on, everywhere
    /// again with null; a rect set while another is set replaces it.
    /// </summary>
    void SetClip(RectangleF? clip);

    /// <summary>Moves, turns (degrees) and scales everything drawn until the matching <see cref="PopTransform"/>.</summary>
    void PushTransform(Vector2 translation, float rotationDegrees, Vector2 scale);

    void PopTransform();

    /// <summary>
    /// Draws <paramref name="picture"/> in a box of <paramref name="size"/> centred on the origin, as calling it would.
    /// A canvas may keep what it draws under <paramref name="key"/> (and the size and scale drawn at) as one texture
    /// and show that texture as one quad from then on, so only pictures that look the same each time they are drawn
    /// with the same key and size should come here. The picture is drawn with a white tint and the kept texture is
    /// multiplied by <paramref name="tint"/>.
    /// </summary>
    void DrawKept(object key, Vector2 size, Color tint, Picture picture) => picture(this, size, tint);

    /// <summary>
    /// Draws nothing, but readies the kept pictures <paramref name="picture"/> would draw in a box of
    /// <paramref name="size"/> at the current transform: a canvas that keeps pictures makes their textures over the
    /// next frames without waiting for them to be shown, so a picture shown later (another animation frame, a face for
    /// a later moment) finds its texture made. Asking again keeps them from being let go while unshown.
    /// </summary>
    void PrepareKept(Picture picture, Vector2 size)
    {
    }
}
