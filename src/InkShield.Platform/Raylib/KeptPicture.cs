using System.Numerics;
using InkShield.Platform.Rendering;
using Raylib_cs;

namespace InkShield.Platform.Raylib;

/// <summary>One picture at one size and scale, and the texture it is kept in once drawn (premultiplied alpha).</summary>
internal sealed class KeptPicture(Picture picture, Vector2 size, float texelsPerUnit, Vector2 textUp) : IDisposable
{
    public Picture Picture { get; } = picture;

    public Vector2 Size { get; } = size;

    /// <summary>The picture's axis that reads as up for its text.</summary>
    public Vector2 TextUp { get; } = textUp;

    /// <summary>Drawn upside down into the texture, so that it is the same way round as in the window.</summary>
    public bool Mirrored { get; init; }

    /// <summary>Texels per unit of the picture's box.</summary>
    public float TexelsPerUnit { get; set; } = texelsPerUnit;

    /// <summary>The part of the picture's space the texture covers.</summary>
    public RectangleF Area { get; set; }

    public (int Width, int Height) Pixels { get; set; }

    /// <summary>The texture the picture is drawn from: an atlas page (<see cref="Slot"/>) or a texture of its own.</summary>
    public Texture2D? Texture { get; set; }

    /// <summary>Where on <see cref="Texture"/> the picture lies, in texture coordinates (the whole of a texture of its own).</summary>
    public RectangleF Uv { get; set; } = new(0, 0, 1, 1);

    /// <summary>The picture's place on an atlas page; null for a texture of its own.</summary>
    public KeptAtlas.Slot? Slot { get; set; }

    /// <summary>Drawn into, to be read back into <see cref="Texture"/> a frame later.</summary>
    public RenderTexture2D? Target { get; set; }

    public long LastFrame { get; set; } = -1;

    /// <summary>Frames on which the picture was asked for.</summary>
    public int Frames { get; set; }

    /// <summary>Waiting to be drawn into its texture.</summary>
    public bool Queued { get; set; }

    public void Dispose()
    {
        if (Slot is { } slot)
        {
            slot.Free();
            Slot = null;
            Texture = null;
        }
        else if (Texture is { } texture)
        {
            Raylib_cs.Raylib.UnloadTexture(texture);
            Texture = null;
        }

        if (Target is { } target)
        {
            Raylib_cs.Raylib.UnloadRenderTexture(target);
            Target = null;
        }
    }
}
