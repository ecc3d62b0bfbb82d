using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace InkShield.Platform.Raylib;

/// <summary>
/// Render textures given back once read, to be drawn into again at the same size: making one (a framebuffer, its
/// texture and its depth buffer) costs a software GL a quarter to two milliseconds, more than drawing a large picture
/// into it. Kept pictures' sides come in steps (<see cref="KeptPictures"/>), so a size comes back often (a stroke's layers).
/// </summary>
internal sealed class RenderTargetPool : IDisposable
{
    /// <summary>Spare targets kept: a stroke's layers are made one after another, so one or two are reused at once.</summary>
    private const int Spares = 2;

    private readonly List<RenderTexture2D> spare = [];

    public RenderTexture2D Take(int width, int height)
    {
        var at = spare.FindIndex(t => t.Texture.Width == width && t.Texture.Height == height);
        if (at < 0)
        {
            return RL.LoadRenderTexture(width, height);
        }

        var target = spare[at];
        spare.RemoveAt(at);
        return target;
    }

    /// <summary>Keeps <paramref name="target"/> for another picture of its size; the oldest spare goes past the limit.</summary>
    public void Return(RenderTexture2D target)
    {
        spare.Add(target);
        if (spare.Count > Spares)
        {
            RL.UnloadRenderTexture(spare[0]);
            spare.RemoveAt(0);
        }
    }

    public void Dispose()
    {
        foreach (var target in spare)
        {
            RL.UnloadRenderTexture(target);
        }

        spare.Clear();
    }
}
