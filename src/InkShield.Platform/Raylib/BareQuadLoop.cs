using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace InkShield.Platform.Raylib;

/// <summary>
/// A bare Raylib-cs loop to measure the engine's drawing against (the render bench's anchor): bare frames in the window that is open, drawing as many textured quads as a
/// game frame sent, of the same mean size, grouped over as many textures as the game changed to (each texture a soft
/// disc twice the quad's side, filtered as the game's kept pictures are). Its frames run between the game's, so both
/// see the same machine.
/// </summary>
public sealed class BareQuadLoop : IDisposable
{
    private readonly Texture2D[] textures;
    private readonly Vector3[] places;
    private readonly float side;
    private int frame;

    /// <param name="quads">Quads a frame.</param>
    /// <param name="side">Their side in window pixels.</param>
    /// <param name="textureCount">Textures they are spread over.</param>
    public BareQuadLoop(int quads, float side, int textureCount)
    {
        this.side = side;
        textures = [.. Enumerable.Range(0, Math.Max(1, textureCount)).Select(_ => Disc((int)MathF.Ceiling(side * 2)))];
        var random = new Random(1);
        var (width, height) = (RL.GetScreenWidth(), RL.GetScreenHeight());
        places = [.. Enumerable.Range(0, quads).Select(_ => new Vector3(random.NextSingle() * width, random.NextSingle() * height, random.NextSingle() * 360))];
    }

    /// <summary>One frame: its submission (quads drawn, the batch sent) and its present (the buffer swap), in milliseconds.</summary>
    public (double Submission, double Present) Frame()
    {
        var start = Stopwatch.GetTimestamp();
        RL.BeginDrawing();
        RL.BeginBlendMode(BlendMode.Alpha);
        RL.ClearBackground(Color.SkyBlue);
        for (var i = 0; i < places.Length; i++)
        {
            // Quads grouped by texture, so the texture changes as often as in the game's frame.
            var texture = textures[i * textures.Length / places.Length];
            var (x, y, turn) = (places[i].X, places[i].Y, places[i].Z + frame);
            RL.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle(x, y, side, side), new Vector2(side / 2), turn, Color.White);
        }

        Rlgl.DrawRenderBatchActive();
        var drawn = Stopwatch.GetTimestamp();
        RL.EndDrawing();
        frame++;
        return (Stopwatch.GetElapsedTime(start, drawn).TotalMilliseconds, Stopwatch.GetElapsedTime(drawn).TotalMilliseconds);
    }

    public void Dispose()
    {
        foreach (var texture in textures)
        {
            RL.UnloadTexture(texture);
        }
    }

    private static Texture2D Disc(int size)
    {
        var image = RL.GenImageGradientRadial(size, size, 0.9f, Color.White, new Color(255, 255, 255, 0));
        var texture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
