using InkShield.Platform.Rendering;

namespace InkShield.Editor;

/// <summary>
/// Draws a renderer of a look built by the level's templates, in its place and its sorting order. The look itself
/// stays switched off, so none of its behaviour (bodies, bees, timers) ever starts.
/// </summary>
public sealed class LookProxy : Renderer
{
    public Renderer source = null!;

    public override void Draw(ICanvas canvas)
    {
        if (source.Alive)
        {
            source.Draw(canvas);
        }
    }
}
