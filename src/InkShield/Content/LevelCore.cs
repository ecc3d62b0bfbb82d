using System.Numerics;
using InkShield.Content.Layout;
using InkShield.Content.Templates;
using InkShield.Drawing;
using InkShield.Frame;
using InkShield.Level;
using InkShield.Platform.Core;
using InkShield.Platform.Physics;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;

namespace InkShield.Content;

/// <summary>
/// The managers every level scene carries and the drawing HUD: state machine, drawing controller, hints with
/// the solution line, level manager, countdown, ink gauge and hint button. The HUD widgets lie over the play area,
/// so each is covered by a no-draw zone: pressing one never starts a line.
/// </summary>
public static class LevelCore
{
    /// <summary>Above the scenery's widgets, below the end-of-level panels.</summary>
    public const int HudSortOrder = 10;

    public static void Build(LevelLayout layout)
    {
        new SceneObject("GameStateManager").AddComponent<GameStateManager>();
        var draw = new SceneObject("DrawManager").AddComponent<DrawManager>();
        draw.maxLenght = layout.Ink;
        draw.DontDrawLayer = Layers.DontDraw;
        draw.linePrefab = LineTemplate.Line;
        BuildHints(layout.Solution);
        new SceneObject("LevelManager").AddComponent<LevelManager>();

        var hud = new SceneObject("DrawingHud");
        hud.AddComponent(new UiCanvas { SortOrder = HudSortOrder });
        CountdownLabelTemplate.Build(hud.Transform);
        var gauge = InkGaugeTemplate.Build(hud.Transform);
        var hintButton = HintButtonTemplate.Build(hud.Transform);
        CoverWithNoDrawZone(gauge.SceneObject);
        CoverWithNoDrawZone(hintButton.SceneObject);
    }

    /// <summary>The hint manager with the level's solution line as its child; the solution stays unseen until a hint copies it.</summary>
    private static void BuildHints(IEnumerable<float[]> solution)
    {
        var manager = new SceneObject("HintManager").AddComponent<HintManager>();
        manager.hintLinePrefab = HintLineTemplate.HintLine;
        var solutionLine = HintLineTemplate.HintLine.CloneUnder(manager.Transform);
        solutionLine.SceneObject.Name = "SolutionLine";
        foreach (var point in solution)
        {
            solutionLine.SetPosition(new Vector2(point[0], point[1]));
        }

        solutionLine.lineRend.Enabled = false;
    }

    /// <summary>
    /// A trigger box on the no-draw layer over a widget and everything laid out inside it, in world space, so a
    /// press on the widget never starts a line. Build it after the widget is laid out; it does not follow later moves.
    /// </summary>
    public static SceneObject CoverWithNoDrawZone(SceneObject widget)
    {
        var camera = widget.Engine.Camera;
        var rects = widget.GetComponentsInChildren<UiRect>().Select(r => r.Rect).ToArray();
        var topLeft = ToWorld(camera, new Vector2(rects.Min(r => r.X), rects.Min(r => r.Y)));
        var bottomRight = ToWorld(camera, new Vector2(rects.Max(r => r.X + r.Width), rects.Max(r => r.Y + r.Height)));
        var zone = new SceneObject(widget.Name + "NoDraw") { Layer = Layers.NoDraw };
        zone.Transform.Position = (topLeft + bottomRight) / 2;
        zone.AddComponent(new BoxCollider2D { Size = Vector2.Abs(bottomRight - topLeft), IsTrigger = true });
        return zone;
    }

    private static Vector2 ToWorld(GameCamera camera, Vector2 reference)
    {
        var screen = UiCanvas.ReferenceToScreen(new RectangleF(reference.X, reference.Y, 0, 0), camera.Viewport);
        return camera.ScreenToWorld(new Vector2(screen.X, screen.Y));
    }
}
