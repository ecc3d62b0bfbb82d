using System.Numerics;
using InkShield.Content.Art;
using InkShield.Content.Templates;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;

namespace InkShield.Editor;

/// <summary>The editor's own widget pieces: the frame around the stage and the star marks of the ink slider.</summary>
public static class EditorPanelWidgets
{
    public const int SortOrder = 20;

    private const float Edge = 8;

    /// <summary>The editor's canvas, with the bars and columns around the stage; they keep presses off the stage.</summary>
    public static Transform Frame()
    {
        var page = EndPanelWidgets.Page("EditorCanvas", SortOrder);
        const float side = EditorView.SideWidth;
        const float bar = EditorView.BarHeight;
        Strip(page.Transform, new Vector2(540, bar / 2), new Vector2(1080, bar));
        Strip(page.Transform, new Vector2(540, 1920 - (bar / 2)), new Vector2(1080, bar));
        Strip(page.Transform, new Vector2(side / 2, 960), new Vector2(side, 1920 - (2 * bar)));
        Strip(page.Transform, new Vector2(1080 - (side / 2), 960), new Vector2(side, 1920 - (2 * bar)));

        // A dark rim around the stage, as the letterbox frames a level.
        Rim(page.Transform, new Vector2(540, bar - (Edge / 2)), new Vector2(1080 - (2 * side) + (2 * Edge), Edge));
        Rim(page.Transform, new Vector2(540, 1920 - bar + (Edge / 2)), new Vector2(1080 - (2 * side) + (2 * Edge), Edge));
        Rim(page.Transform, new Vector2(side - (Edge / 2), 960), new Vector2(Edge, 1920 - (2 * bar)));
        Rim(page.Transform, new Vector2(1080 - side + (Edge / 2), 960), new Vector2(Edge, 1920 - (2 * bar)));
        return page.Transform;
    }

    /// <summary>
    /// A tick on the ink slider's track with <paramref name="stars"/> small stars stacked above it: marks stand close
    /// together, so each takes little width.
    /// </summary>
    public static Action<ICanvas, RectangleF> StarMark(int stars)
    {
        var star = StarArt.Picture(Palette.Sun);
        return (canvas, rect) =>
        {
            var side = rect.Width;
            var foot = rect.Y + rect.Height;
            canvas.FillRoundedRect(new Vector2(rect.Center.X, foot - 14), new Vector2(7, 28), 3, Palette.Outline);
            for (var i = 0; i < stars; i++)
            {
                var top = foot - 30 - ((i + 1) * side * 0.85f);
                star(canvas, new RectangleF(rect.X, top, side, side));
            }
        };
    }

    private static void Strip(Transform page, Vector2 centre, Vector2 size) =>
        EndPanelWidgets.Box("Strip", page, centre, size).AddComponent(new Image { Color = EditorLook.Frame, BlocksPointer = true });

    private static void Rim(Transform page, Vector2 centre, Vector2 size) =>
        EndPanelWidgets.Box("Rim", page, centre, size).AddComponent(new Image { Color = EditorLook.FrameEdge });
}
