/*
 * Draws the editing marks over the stage through an ICanvas, reading state that other components
 * own and changing none of it. Draw paints the HUD band first, then the grid, the stroke, the
 * selection and finally the carried element, so later marks cover earlier ones. The selection
 * comes from EditorPointer.Shown, which follows a drag before it reaches the document. Session,
 * pointer and stage must be assigned before the first Draw.
 */
using System.Numerics;
using InkShield.Content.Templates;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;

namespace InkShield.Editor;

/// <summary>
/// The editor's marks on the stage: the grid while it is on, the play area's edge, the last winning stroke, the
/// selected element's box with its handles (and a fan's wind area), and the element carried from the palette.
/// </summary>
public sealed class EditorOverlay : Renderer
{
    /// <summary>
    /// Half the play area, which spans 11.25 by 20 world units centred on the origin.
    /// </summary>
    private const float HalfWidth = 5.625f;
    private const float HalfHeight = 10;
    private const float HandleRadius = 0.2f;

    public EditorSession session = null!;

    public EditorPointer pointer = null!;

    public EditorStage stage = null!;

    /// <summary>Where the level's gauge and corner buttons lie over the play area: nothing can be drawn there.</summary>
    private const float HudBandBottom = 7.25f;

    public override void Draw(ICanvas canvas)
    {
        // The band fills y 7.25 to 10, so its centre is 8.625 and its height 2.75.
        canvas.FillRect(new Vector2(0, (HudBandBottom + HalfHeight) / 2), new Vector2(2 * HalfWidth, HalfHeight - HudBandBottom), 0, EditorLook.HudBand);
        if (session.Snap)
        {
            DrawGrid(canvas);
        }

        DrawStroke(canvas);
        if (pointer.Shown is { } selected)
        {
            DrawSelection(canvas, selected);
        }

        if (pointer.CarriedOverStage)
        {
            // CarriedOverStage is only true while Carried is 0 or more, so the index is never −1
            // here; PaletteLooks follows the order of EditorPalette.Entries.
            DrawCarried(canvas, stage.PaletteLooks[pointer.Carried]);
        }
    }

    private static void DrawGrid(ICanvas canvas)
    {
        // Starts at −5.5, not at the edge −5.625, so that lines can land on whole units; the
        // tolerance below absorbs float drift from the repeated additions.
        for (var x = -HalfWidth + 0.125f; x < HalfWidth; x += EditorGrid.Step)
        {
            var unit = MathF.Abs(x - MathF.Round(x)) < 0.01f;
            canvas.Line(new Vector2(x, -HalfHeight), new Vector2(x, HalfHeight), unit ? 0.03f : 0.015f, unit ? EditorLook.GridUnit : EditorLook.GridFine);
        }

        for (var y = -HalfHeight; y <= HalfHeight; y += EditorGrid.Step)
        {
            var unit = MathF.Abs(y - MathF.Round(y)) < 0.01f;
            canvas.Line(new Vector2(-HalfWidth, y), new Vector2(HalfWidth, y), unit ? 0.03f : 0.015f, unit ? EditorLook.GridUnit : EditorLook.GridFine);
        }
    }

    private void DrawStroke(ICanvas canvas)
    {
        var solution = session.Document.Solution;
        if (solution.Count < 2)
        {
            return;
        }

        Span<Vector2> points = new Vector2[solution.Count];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(solution[i][0], solution[i][1]);
        }

        canvas.Polyline(points, 0.12f, EditorLook.Stroke);
    }

    private static void DrawSelection(ICanvas canvas, EditorElement e)
    {
        if (e.Kind == ElementKind.Fan)
        {
            // The wind area starts at the fan's front, so its centre lies half its height further
            // on: with H = 4 it reaches from Front to Front + 4.
            var front = new Vector2(0, FanTemplate.Front);
            Box(canvas, e, front + new Vector2(0, e.H / 2), new Vector2(e.W, e.H) / 2, 0.04f, EditorLook.Wind);
        }

        Box(canvas, e, ElementShape.Centre(e), ElementShape.HalfSize(e), 0.07f, EditorLook.Selection);
        if (ElementShape.CanResize(e.Kind))
        {
            foreach (var side in EditorPointer.Corners)
            {
                // The position comes from the same method EditorPointer tests presses against, so
                // the drawn handle and its grab area stay together.
                Handle(canvas, EditorPointer.CornerAt(e, side));
            }
        }

        if (ElementShape.CanRotate(e.Kind))
        {
            var top = ElementShape.ToWorld(e, ElementShape.Centre(e) + new Vector2(0, ElementShape.HalfSize(e).Y));
            var handle = EditorPointer.TurnHandleAt(e);
            canvas.Line(top, handle, 0.05f, EditorLook.Selection);
            Handle(canvas, handle);
            canvas.FillCircle(handle, HandleRadius * 0.45f, EditorLook.Selection);
        }
    }

    /// <summary>
    /// Centre and half are in the element's own space; each corner goes through ToWorld separately,
    /// and the first is repeated last to close the outline.
    /// </summary>
    private static void Box(ICanvas canvas, EditorElement e, Vector2 centre, Vector2 half, float width, Color colour)
    {
        Span<Vector2> corners =
        [
            ElementShape.ToWorld(e, centre + new Vector2(-half.X, -half.Y)),
            ElementShape.ToWorld(e, centre + new Vector2(half.X, -half.Y)),
            ElementShape.ToWorld(e, centre + new Vector2(half.X, half.Y)),
            ElementShape.ToWorld(e, centre + new Vector2(-half.X, half.Y)),
            ElementShape.ToWorld(e, centre + new Vector2(-half.X, -half.Y)),
        ];
        canvas.Polyline(corners, width, colour);
    }

    private static void Handle(ICanvas canvas, Vector2 at)
    {
        canvas.FillCircle(at, HandleRadius + 0.05f, EditorLook.FrameEdge);
        canvas.FillCircle(at, HandleRadius, EditorLook.Handle);
    }

    private void DrawCarried(ICanvas canvas, ElementLook look)
    {
        // Uses the snapped point while the grid is on; the push must be matched by the pop below
        // or later drawing would stay shifted.
        canvas.PushTransform(EditorGrid.Point(pointer.World, session.Snap), 0, Vector2.One);
        foreach (var renderer in look.Renderers)
        {
            renderer.Draw(canvas);
        }

        canvas.PopTransform();
    }
}
