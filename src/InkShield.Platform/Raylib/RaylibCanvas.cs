using System.Numerics;
using InkShield.Platform.Rendering;
using Raylib_cs;
using Color = InkShield.Platform.Rendering.Color;
using RL = Raylib_cs.Raylib;

namespace InkShield.Platform.Raylib;

/// <summary>
/// Draws through Raylib's batch. Transforms are kept here and applied to every vertex on the CPU, so the world's
/// y flip needs no special GL state; every shape is a quad of the circle texture (flat fills sample its centre), a
/// kept picture one quad of its atlas page (<see cref="KeptPictures"/>, <see cref="KeptAtlas"/>), text the font
/// atlas's glyph quads. A texture change adds a draw to the batch, which still goes out in one piece.
/// Every texture and vertex colour is premultiplied by its alpha and blends as one plus the rest times one minus
/// alpha, on screen and into kept textures alike: one blend mode for the whole frame, so the batch goes out in one
/// piece (a change of blend mode sends it, and a software GL waits for the last batch's pixels before it takes the next).
/// </summary>
internal sealed class RaylibCanvas : ICanvas, IDisposable
{
    public const float ReferenceWidth = 1080f;
    private static readonly Vector2 Solid = new(0.5f, 0.5f);

    private readonly Stack<Matrix3x2> stack = new();
    private readonly CircleTexture circle;
    private readonly FontParts face;
    private readonly bool ownsFont;
    private readonly KeptPictures kept = new();
    private readonly RenderTargetPool targets = new();
    private readonly KeptAtlas atlas = new();
    private Matrix3x2 matrix = Matrix3x2.Identity;
    private bool intoTexture;
    private bool preparing;
    private uint lastTexture;
    private DrawCounts counts;
    private Font? font;

    // The local axis that reads as "up" for text: +y in the world, −y on the UI canvas.
    private Vector2 textUp = -Vector2.UnitY;

    /// <summary>The canvas with the disc and the face made ready off the window's thread (see <see cref="CircleTexture.Draw"/>, <see cref="FontLoader.Prepare"/>).</summary>
    public RaylibCanvas(MipmappedPixels disc, FontParts face)
    {
        circle = new CircleTexture(disc);
        this.face = face;
        ownsFont = FontLoader.Announce(face);
        FontFile = ownsFont ? face.File : null;
    }

    /// <summary>The TrueType file the text is drawn with; null while it is Raylib's pixel font.</summary>
    public string? FontFile { get; }

    /// <summary>What the frame drawn last sent to the GPU.</summary>
    public DrawCounts LastCounts { get; private set; }

    /// <summary>Pictures kept as textures now.</summary>
    public int KeptCount => kept.Count;

    /// <summary>
    /// Before a frame's drawing (outside the window's scissor): draws the pictures asked to be kept into their textures
    /// and starts the frame's counts.
    /// </summary>
    public void BeginFrame()
    {
        counts = default;
        lastTexture = 0;
        kept.Prepare(DrawIntoTexture, ReadBack);
    }

    /// <summary>
    /// Sends the font's atlas to the GPU if no text has yet: the launch's first frame draws none, so the window shows it
    /// without waiting for the upload, which is done once it is shown.
    /// </summary>
    public void LoadFont() => _ = Font;

    /// <summary>After the frame's drawing has begun: the blend every quad is drawn with.</summary>
    public static void BeginBlending() => RL.BeginBlendMode(BlendMode.AlphaPremultiply);

    /// <summary>World units, y up, the camera's area filling the letterbox.</summary>
    public void BeginWorld(GameCamera camera)
    {
        var viewport = camera.Viewport;
        var ppu = camera.PixelsPerUnit;
        textUp = Vector2.UnitY;
        Reset(Matrix3x2.CreateTranslation(-camera.Center)
            * Matrix3x2.CreateScale(ppu, -ppu)
            * Matrix3x2.CreateTranslation(viewport.Center));
    }

    /// <summary>Reference-canvas pixels (1080 wide), y down, scaled into the letterbox.</summary>
    public void BeginUi(GameCamera camera)
    {
        var viewport = camera.Viewport;
        textUp = -Vector2.UnitY;
        Reset(Matrix3x2.CreateScale(viewport.Width / ReferenceWidth) * Matrix3x2.CreateTranslation(viewport.X, viewport.Y));
    }

    /// <summary>Raylib's scissor works in window pixels, so the clip goes through the current transform (no turn in the UI).</summary>
    public void SetClip(RectangleF? clip)
    {
        if (clip is not { } c)
        {
            RL.EndScissorMode();
            return;
        }

        var a = Vector2.Transform(new Vector2(c.X, c.Y), matrix);
        var b = Vector2.Transform(new Vector2(c.X + c.Width, c.Y + c.Height), matrix);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        RL.BeginScissorMode((int)MathF.Round(min.X), (int)MathF.Round(min.Y), (int)MathF.Round(max.X - min.X), (int)MathF.Round(max.Y - min.Y));
    }

    /// <summary>A <see cref="Picture"/>'s own space in a square target of <paramref name="size"/> pixels: the origin in the middle, y up.</summary>
    public void BeginPicture(float size)
    {
        textUp = Vector2.UnitY;
        Reset(Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(size / 2, size / 2));
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        var r = new Vector2(radius);
        Quad(center - r, center + new Vector2(radius, -radius), center + r, center + new Vector2(-radius, radius),
            Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, color);
    }

    public void FillRect(Vector2 center, Vector2 size, float rotationDegrees, Color color)
    {
        var half = size / 2;
        var angle = rotationDegrees * (MathF.PI / 180f);
        var x = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * half.X;
        var y = new Vector2(-MathF.Sin(angle), MathF.Cos(angle)) * half.Y;
        SolidQuad(center - x - y, center + x - y, center + x + y, center - x + y, color);
    }

    public void FillRoundedRect(Vector2 center, Vector2 size, float cornerRadius, Color color)
    {
        // An inset drawn inside a shape thinner than the inset has no size left: nothing of it shows.
        if (!(size.X > 0 && size.Y > 0))
        {
            return;
        }

        var r = Math.Clamp(cornerRadius, 0, MathF.Min(size.X, size.Y) / 2);
        var half = size / 2;
        if (r <= 0)
        {
            FillAxisRect(center - half, center + half, color);
            return;
        }

        // Pieces that never overlap, so a translucent box blends evenly.
        FillAxisRect(center + new Vector2(-half.X + r, -half.Y), center + new Vector2(half.X - r, half.Y), color);
        FillAxisRect(center + new Vector2(-half.X, -half.Y + r), center + new Vector2(-half.X + r, half.Y - r), color);
        FillAxisRect(center + new Vector2(half.X - r, -half.Y + r), center + new Vector2(half.X, half.Y - r), color);
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)])
        {
            var arc = center + ((half - new Vector2(r)) * corner);
            var dx = new Vector2(corner.X * r, 0);
            var dy = new Vector2(0, corner.Y * r);
            var uvX = new Vector2(corner.X * 0.5f, 0);
            var uvY = new Vector2(0, corner.Y * 0.5f);
            Quad(arc, arc + dx, arc + dx + dy, arc + dy, Solid, Solid + uvX, Solid + uvX + uvY, Solid + uvY, color);
        }
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        for (var i = 1; i + 1 < points.Length; i++)
        {
            SolidQuad(points[0], points[i], points[i + 1], points[i + 1], color);
        }
    }

    public void Line(Vector2 from, Vector2 to, float width, Color color)
    {
        var along = to - from;
        var length = along.Length();
        if (length <= 0)
        {
            return;
        }

        var side = new Vector2(-along.Y, along.X) / length * (width / 2);
        SolidQuad(from - side, to - side, to + side, from + side, color);
    }

    public void Polyline(ReadOnlySpan<Vector2> points, float width, Color color)
    {
        for (var i = 0; i < points.Length; i++)
        {
            FillCircle(points[i], width / 2, color);
            if (i > 0)
            {
                Line(points[i - 1], points[i], width, color);
            }
        }
    }

    public void Text(string text, Vector2 position, float size, Color color, TextAlign align = TextAlign.Center)
    {
        if (text.Length == 0 || preparing)
        {
            return;
        }

        // Text is laid out in screen pixels and turned to follow the local up axis, so a mirrored picture
        // (a sprite facing left) still reads left to right.
        var screen = Vector2.Transform(position, matrix);
        var up = Vector2.TransformNormal(textUp, matrix);
        var pixels = size * up.Length();
        // Letters of no size cover no pixel (a title before it pops in).
        if (!(pixels > 0))
        {
            return;
        }

        var rotation = MathF.Atan2(up.X, -up.Y) * (180f / MathF.PI);
        var spacing = pixels / 24f;
        var font = Font;
        var measured = RL.MeasureTextEx(font, text, pixels, spacing);
        counts = counts with { Glyphs = counts.Glyphs + text.Length, QuadPixels = counts.QuadPixels + (measured.X * measured.Y) };
        Touch(font.Texture.Id);
        var anchor = align switch
        {
            TextAlign.Left => 0f,
            TextAlign.Right => measured.X,
            _ => measured.X / 2,
        };
        RL.DrawTextPro(font, text, screen, new Vector2(anchor, measured.Y / 2), rotation, pixels, spacing, Premultiplied(color));
    }

    public void PushTransform(Vector2 translation, float rotationDegrees, Vector2 scale)
    {
        stack.Push(matrix);
        matrix = Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateRotation(rotationDegrees * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(translation)
            * matrix;
    }

    public void PopTransform() => matrix = stack.Pop();

    /// <summary>
    /// One quad of the picture's texture once it is kept. A tint that is not opaque fades each shape on its own, which a
    /// faded texture would not show (a shape under another shows through), so such a picture is drawn as it is.
    /// </summary>
    public void DrawKept(object key, Vector2 size, Color tint, Picture picture)
    {
        if (preparing)
        {
            kept.Find(key, size, Scale(), textUp.Y > 0, matrix.GetDeterminant() < 0, picture, soon: true);
            return;
        }

        if (intoTexture || tint.A != 255 || kept.Find(key, size, Scale(), textUp.Y > 0, matrix.GetDeterminant() < 0, picture) is not { Texture: { } target } found)
        {
            picture(this, size, tint);
            return;
        }

        var area = found.Area;
        var (min, max) = (new Vector2(area.X, area.Y), new Vector2(area.X + area.Width, area.Y + area.Height));
        // The picture's first row on the texture is its lowest y, or its highest when it was drawn upside down.
        var uv = found.Uv;
        var (left, right) = (uv.X, uv.X + uv.Width);
        var (low, high) = found.Mirrored ? (uv.Y, uv.Y + uv.Height) : (uv.Y + uv.Height, uv.Y);
        Quad(target.Id, min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y),
            new Vector2(left, low), new Vector2(right, low), new Vector2(right, high), new Vector2(left, high), tint);
    }

    /// <summary>Runs the picture with every quad left out, so only its kept pictures are asked for (to be made soon).</summary>
    public void PrepareKept(Picture picture, Vector2 size)
    {
        if (intoTexture)
        {
            return;
        }

        preparing = true;
        try
        {
            picture(this, size, Color.White);
        }
        finally
        {
            preparing = false;
        }
    }

    /// <summary>Sends what is batched to the GPU (before a screenshot or a timing mark).</summary>
    public void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        LastCounts = counts;
    }

    public void Dispose()
    {
        kept.Dispose();
        atlas.Dispose();
        targets.Dispose();
        circle.Dispose();
        if (!ownsFont)
        {
            return;
        }

        if (font is { } loaded)
        {
            RL.UnloadFont(loaded);
        }
        else
        {
            FontLoader.Release(face);
        }
    }

    /// <summary>The font, its atlas sent to the GPU when it is first needed.</summary>
    private Font Font => font ??= FontLoader.Load(face);

    private static Raylib_cs.Color Premultiplied(Color c) => new((byte)(((c.R * c.A) + 127) / 255), (byte)(((c.G * c.A) + 127) / 255), (byte)(((c.B * c.A) + 127) / 255), c.A);

    private void Reset(Matrix3x2 baseMatrix)
    {
        stack.Clear();
        matrix = baseMatrix;
    }

    private void FillAxisRect(Vector2 min, Vector2 max, Color color) =>
        SolidQuad(min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y), color);

    private void SolidQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color) =>
        Quad(a, b, c, d, Solid, Solid, Solid, Solid, color);

    private void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 uvD, Color color)
    {
        if (color.A == 0)
        {
            return;
        }

        Quad(circle.Texture.Id, a, b, c, d, uvA, uvB, uvC, uvD, color);
    }

    private void Quad(uint texture, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 uvD, Color color)
    {
        if (preparing)
        {
            return;
        }

        var (pa, pb, pc, pd) = (Vector2.Transform(a, matrix), Vector2.Transform(b, matrix), Vector2.Transform(c, matrix), Vector2.Transform(d, matrix));
        var area = MathF.Abs(Cross(pa, pb) + Cross(pb, pc) + Cross(pc, pd) + Cross(pd, pa)) / 2;
        counts = counts with { Quads = counts.Quads + 1, QuadPixels = counts.QuadPixels + area };
        Touch(texture);
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        var premultiplied = Premultiplied(color);
        Rlgl.Color4ub(premultiplied.R, premultiplied.G, premultiplied.B, premultiplied.A);
        Vertex(pa, uvA);
        Vertex(pb, uvB);
        Vertex(pc, uvC);
        Vertex(pd, uvD);
        Rlgl.End();
    }

    private static float Cross(Vector2 p, Vector2 q) => (p.X * q.Y) - (p.Y * q.X);

    private static void Vertex(Vector2 p, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private void Touch(uint texture)
    {
        if (texture != lastTexture)
        {
            lastTexture = texture;
            counts = counts with { TextureChanges = counts.TextureChanges + 1 };
        }
    }

    /// <summary>Window pixels per unit of the current space, along its more stretched axis.</summary>
    private float Scale() => MathF.Max(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());

    /// <summary>
    /// Draws a kept picture into a render target, in the picture's space scaled to texels. Blended into a
    /// transparent target the premultiplied way, the texture holds premultiplied colour: shown over anything, it looks
    /// as if each shape had been blended over it one by one.
    /// </summary>
    private void DrawIntoTexture(KeptPicture picture)
    {
        var (width, height) = picture.Pixels;
        var target = targets.Take(width, height);
        RL.BeginTextureMode(target);
        RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Rlgl.DisableBackfaceCulling();
        BeginBlending();
        var saved = (matrix, textUp, counts, lastTexture);
        stack.Clear();
        var area = picture.Area;
        matrix = picture.Mirrored
            ? Matrix3x2.CreateTranslation(-area.X, -(area.Y + area.Height)) * Matrix3x2.CreateScale(picture.TexelsPerUnit, -picture.TexelsPerUnit)
            : Matrix3x2.CreateTranslation(-area.X, -area.Y) * Matrix3x2.CreateScale(picture.TexelsPerUnit);
        textUp = picture.TextUp;
        intoTexture = true;
        picture.Picture(this, picture.Size, Color.White);
        Rlgl.DrawRenderBatchActive();
        intoTexture = false;
        RL.EndTextureMode();
        (matrix, textUp, counts, lastTexture) = saved;
        counts = counts with { PicturesKept = counts.PicturesKept + 1 };
        picture.Target = target;
    }

    /// <summary>
    /// The texture drawn into before the last frame, read back and sent again onto an atlas page (or as a plain texture
    /// when it is too large for one): Mesa's software GL draws a frame at once, waiting for its pixels, whenever it
    /// samples a texture that was drawn into, instead of leaving the pixels to the buffer swap. A frame later the
    /// pixels are done, so the read waits for nothing.
    /// </summary>
    private unsafe void ReadBack(KeptPicture picture)
    {
        if (picture.Target is not { } target)
        {
            return;
        }

        counts = counts with { PicturesKept = counts.PicturesKept + 1 };
        var image = RL.LoadImageFromTexture(target.Texture);
        targets.Return(target);
        picture.Target = null;

        // On an atlas page when it fits one, so the pictures drawn one after another mostly share a texture.
        if (image.Format == PixelFormat.UncompressedR8G8B8A8 && atlas.Place(image.Width, image.Height) is { } slot)
        {
            RL.UpdateTextureRec(slot.Texture, slot.Rect, image.Data);
            var side = (float)slot.Texture.Width;
            (picture.Slot, picture.Texture) = (slot, slot.Texture);
            picture.Uv = new RectangleF(slot.Rect.X / side, slot.Rect.Y / side, slot.Rect.Width / side, slot.Rect.Height / side);
            RL.UnloadImage(image);
            return;
        }

        var texture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        picture.Texture = texture;
    }
}
