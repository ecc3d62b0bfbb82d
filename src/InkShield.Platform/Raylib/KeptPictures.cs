using System.Numerics;
using System.Runtime.InteropServices;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.Raylib;

/// <summary>
/// The pictures kept as textures (<see cref="ICanvas.DrawKept"/>), one per key, box size and scale step. A picture is
/// drawn as it is until it has been asked for on <see cref="FramesBeforeKeeping"/> frames at the same size and scale
/// (a size or scale that changes every frame never gets a texture), then drawn into its texture before a later frame,
/// at most <see cref="PerFrame"/> and about <see cref="TexelsPerFrame"/> a frame (one readied ahead of being shown waits for no second frame); a texture unused for <see cref="FramesUnused"/> frames (half a minute at 60
/// frames a second, so a panel shown again in the same level finds its pictures) is let go. A picture whose size keeps
/// changing in holds of a few frames (a squash and stretch) would get a texture for every hold; it gets
/// <see cref="SizesPerPicture"/> at most, and past that is drawn as it is, so its textures neither pile up nor churn.
/// </summary>
internal sealed class KeptPictures : IDisposable
{
    /// <summary>Texels per window pixel: the texture has no multisampling, so its edges are smoothed by drawing it larger.</summary>
    public const float Supersample = 2;

    /// <summary>Transparent texels round the covered box, so filtering never reaches past the texture's edge.</summary>
    public const int Padding = 2;

    private const int FramesBeforeKeeping = 2;
    private const int FramesUnused = 1800;
    private const int PerFrame = 2;

    /// <summary>Textures one picture may hold at once: enough for the few sizes one picture is really shown at.</summary>
    private const int SizesPerPicture = 6;

    /// <summary>Frames a queued picture stays queued without being asked for again (a second, for pictures readied now and then).</summary>
    private const int FramesQueued = 60;
    private const int MaxSide = 2048;

    /// <summary>Texture sides come in steps of this many texels (see <see cref="Stepped"/>).</summary>
    private const int SideStep = 32;

    /// <summary>Texels drawn into or read back in one frame before the next picture waits (always one at least).</summary>
    private const int TexelsPerFrame = 512 * 512;

    /// <summary>Scales are kept in steps of a quarter octave, rounded up, so an animated scale stays on one texture.</summary>
    private const float StepsPerOctave = 4;

    private readonly Dictionary<Key, KeptPicture> pictures = [];
    private readonly List<KeptPicture> toDraw = [];
    private readonly List<KeptPicture> drawing = [];
    private readonly List<Key> unused = [];
    private readonly Dictionary<object, int> sizesHeld = [];
    private long frame;

    public int Count => pictures.Count(p => p.Value.Texture is not null);

    /// <summary>
    /// The texture of <paramref name="picture"/> at <paramref name="scale"/> window pixels per unit of its box, or null
    /// when it has none (yet): then the caller draws it as it is.
    /// </summary>
    /// <param name="upIsPositiveY">Whether text in the picture reads with +y up (the world) or −y up (the widgets).</param>
    /// <param name="mirrored">Whether the picture's space is a mirror image of the window's (the world's y up is): the
    /// texture is drawn the same way round as the window, so its text reads as it would there.</param>
    /// <param name="soon">Readied ahead of being shown: queued to be drawn without waiting for a second frame.</param>
    public KeptPicture? Find(object key, Vector2 size, float scale, bool upIsPositiveY, bool mirrored, Picture picture, bool soon = false)
    {
        var step = (int)MathF.Ceiling(MathF.Log2(MathF.Max(scale, 1e-6f)) * StepsPerOctave);
        var id = new Key(key, size, step, upIsPositiveY, mirrored);
        if (!pictures.TryGetValue(id, out var kept))
        {
            ref var held = ref CollectionsMarshal.GetValueRefOrAddDefault(sizesHeld, key, out _);
            if (held >= SizesPerPicture)
            {
                return null;
            }

            held++;
            kept = new KeptPicture(picture, size, MathF.Pow(2, step / StepsPerOctave) * Supersample, upIsPositiveY ? Vector2.UnitY : -Vector2.UnitY) { Mirrored = mirrored };
            pictures.Add(id, kept);
        }

        if (kept.LastFrame != frame)
        {
            kept.LastFrame = frame;
            kept.Frames++;
            if (kept.Texture is null && kept.Target is null && (soon || kept.Frames >= FramesBeforeKeeping) && !kept.Queued)
            {
                kept.Queued = true;
                toDraw.Add(kept);
            }
        }

        return kept.Texture is null ? null : kept;
    }

    /// <summary>
    /// Before a frame's drawing: <paramref name="finish"/> takes the textures drawn into before the last frame (their
    /// pixels are done by now, so nothing waits), <paramref name="draw"/> draws the pictures that have waited long
    /// enough, and the unused ones are let go.
    /// </summary>
    public void Prepare(Action<KeptPicture> draw, Action<KeptPicture> finish)
    {
        frame++;

        // A picture is drawn into its texture on one frame and read back on the next, each costing about its texels:
        // past a frame's budget the rest wait, so a few large ones (a long line's layers) are spread over frames.
        var texels = 0;
        foreach (var kept in drawing)
        {
            finish(kept);
            texels += kept.Pixels.Width * kept.Pixels.Height;
        }

        drawing.Clear();
        var (taken, made) = (0, 0);
        while (taken < toDraw.Count && made < PerFrame)
        {
            // One no longer asked for waits until it is asked for again.
            var kept = toDraw[taken];
            if (frame - kept.LastFrame > FramesQueued || !Place(kept))
            {
                kept.Queued = false;
                taken++;
                continue;
            }

            var cost = kept.Pixels.Width * kept.Pixels.Height;
            if (texels > 0 && texels + cost > TexelsPerFrame)
            {
                break;
            }

            kept.Queued = false;
            (taken, made, texels) = (taken + 1, made + 1, texels + cost);
            draw(kept);
            drawing.Add(kept);
        }

        toDraw.RemoveRange(0, taken);
        foreach (var (id, kept) in pictures)
        {
            if (frame - kept.LastFrame > FramesUnused)
            {
                unused.Add(id);
            }
        }

        foreach (var id in unused)
        {
            pictures.Remove(id, out var kept);
            kept!.Dispose();
            if (--sizesHeld[id.Picture] == 0)
            {
                sizesHeld.Remove(id.Picture);
            }
        }

        unused.Clear();
    }

    public void Dispose()
    {
        foreach (var kept in pictures.Values)
        {
            kept.Dispose();
        }

        pictures.Clear();
        sizesHeld.Clear();
    }

    /// <summary>Sizes the texture round what the picture covers; false when it covers nothing.</summary>
    private static bool Place(KeptPicture kept)
    {
        if (PictureBounds.Of(kept.Picture, kept.Size) is not { } covered)
        {
            return false;
        }

        var longest = MathF.Max(covered.Width, covered.Height);
        var texels = MathF.Min(kept.TexelsPerUnit, (MaxSide - (2 * Padding)) / MathF.Max(longest, 1e-6f));
        var width = Stepped((int)MathF.Ceiling(covered.Width * texels) + (2 * Padding));
        var height = Stepped((int)MathF.Ceiling(covered.Height * texels) + (2 * Padding));
        var margin = Padding / texels;
        kept.TexelsPerUnit = texels;
        kept.Area = new RectangleF(covered.X - margin, covered.Y - margin, width / texels, height / texels);
        kept.Pixels = (width, height);
        return true;
    }

    /// <summary>
    /// A side rounded up to a whole step, so pictures of nearly one size (a stroke's layers, the same stroke drawn
    /// again) draw into the same render target (<see cref="RenderTargetPool"/>). The texture covers a little more of
    /// the picture's space past its far edges, transparent there; its texels lie where they would have.
    /// </summary>
    private static int Stepped(int side) => Math.Min(MaxSide, (side + SideStep - 1) / SideStep * SideStep);

    private readonly record struct Key(object Picture, Vector2 Size, int ScaleStep, bool UpIsPositiveY, bool Mirrored);
}
