using System.Collections.Concurrent;
using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>
/// Art that looks the same every time it is drawn at one size, handed to the canvas to keep as a texture
/// (<see cref="ICanvas.DrawKept"/>): drawn once, then one quad a frame. Art that moves with time or state (the drawn
/// line, a turning sunburst, a switch's icon) is not kept; animations keep each of their frames.
/// </summary>
internal static class Kept
{
    /// <summary>A world picture kept under itself.</summary>
    public static Picture Sprite(Picture picture) => (canvas, size, tint) => canvas.DrawKept(picture, size, tint, picture);

    /// <summary>Each frame of an animation kept on its own.</summary>
    public static Picture[] Sprites(Picture[] frames) => [.. frames.Select(Sprite)];

    /// <summary>A widget's picture kept under itself, drawn round the middle of its rect.</summary>
    public static Action<ICanvas, RectangleF> Widget(Action<ICanvas, RectangleF> picture)
    {
        Picture centred = (canvas, size, _) => picture(canvas, new RectangleF(-size.X / 2, -size.Y / 2, size.X, size.Y));
        return (canvas, rect) =>
        {
            canvas.PushTransform(rect.Center, 0, Vector2.One);
            canvas.DrawKept(picture, new Vector2(rect.Width, rect.Height), Color.White, centred);
            canvas.PopTransform();
        };
    }

    /// <summary>
    /// One kept widget picture per colour, so every star or pill of a colour shares one texture: <paramref name="make"/>
    /// must give the same picture for the same colour.
    /// </summary>
    public static Func<Color, Action<ICanvas, RectangleF>> WidgetPerColour(Func<Color, Action<ICanvas, RectangleF>> make) =>
        Once<Color, Action<ICanvas, RectangleF>>(colour => Widget(make(colour)));

    /// <summary>
    /// What <paramref name="make"/> gives for an argument, made once: the art asked for again (a level restarted, the
    /// next one with the same look) is the same picture under the same key, so its texture is found again.
    /// </summary>
    public static Func<TArgument, TResult> Once<TArgument, TResult>(Func<TArgument, TResult> make)
        where TArgument : notnull
    {
        var made = new ConcurrentDictionary<TArgument, TResult>();
        return argument => made.GetOrAdd(argument, make);
    }
}
