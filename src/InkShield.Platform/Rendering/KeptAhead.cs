using System.Numerics;

namespace InkShield.Platform.Rendering;

/// <summary>
/// Draws nothing: readies, each frame, the kept pictures its object is to show later in a box of <see cref="Size"/>
/// at its transform (<see cref="ICanvas.PrepareKept"/>), such as an animation's other frames or the look of things it
/// will bring out, so none of their textures is made on the frame it first shows.
/// </summary>
public sealed class KeptAhead : Renderer
{
    public IReadOnlyList<Picture> Pictures { get; set; } = [];

    public Vector2 Size { get; set; } = Vector2.One;

    public override void Draw(ICanvas canvas)
    {
        canvas.PushTransform(Transform.Position, Transform.Rotation, Transform.LossyScale);
        foreach (var picture in Pictures)
        {
            canvas.PrepareKept(picture, Size);
        }

        canvas.PopTransform();
    }
}
