using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.UI;

namespace InkShield.Editor;

/// <summary>
/// The pointer on the stage: a press picks the element under it (or a handle of the selected one) and a drag moves,
/// resizes or turns it, one change in the history when let go. A press that starts on a palette button and is let
/// go over the stage places that element there.
/// </summary>
public sealed class EditorPointer : Component, IUpdate
{
    /// <summary>How far from a handle's centre a press still takes it, in world units.</summary>
    public const float HandleReach = 0.35f;

    /// <summary>How far above the selection box the turning handle sits, in world units.</summary>
    public const float TurnHandleGap = 0.7f;

    public EditorSession session = null!;

    public EditorStage stage = null!;

    public EditorControls controls = null!;

    /// <summary>The palette's buttons, in the order of <see cref="EditorPalette.Entries"/>.</summary>
    public Button[] palette = [];

    private StageDrag? drag;

    /// <summary>The place in <see cref="EditorPalette.Entries"/> of the entry being carried from the palette, or −1.</summary>
    public int Carried { get; private set; } = -1;

    /// <summary>Whether the carried entry is over the stage, where letting go places it.</summary>
    public bool CarriedOverStage { get; private set; }

    /// <summary>The pointer in world units this frame.</summary>
    public Vector2 World { get; private set; }

    /// <summary>The selected element as it is shown now, mid-drag included.</summary>
    public EditorElement? Shown => drag is not null ? DragShown : session.SelectedElement;

    private EditorElement? DragShown { get; set; }

    /// <summary>The corner handles' sides, in the order they are drawn.</summary>
    public static readonly Vector2[] Corners = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];

    public static Vector2 CornerAt(EditorElement e, Vector2 side) =>
        ElementShape.ToWorld(e, ElementShape.Centre(e) + (side * ElementShape.HalfSize(e)));

    public static Vector2 TurnHandleAt(EditorElement e) =>
        ElementShape.ToWorld(e, ElementShape.Centre(e) + new Vector2(0, ElementShape.HalfSize(e).Y + TurnHandleGap));

    public void Update()
    {
        var engine = SceneObject.Engine;
        var pointer = engine.Pointer;
        World = engine.Camera.ScreenToWorld(pointer.ScreenPosition);
        var overWidget = UiSystem.For(engine).WidgetAt(pointer.ScreenPosition) is not null;
        Carry(pointer.Up, overWidget);
        if (pointer.Down && !overWidget)
        {
            Press();
        }
        else if (drag is not null)
        {
            // A slow frame reads the drag's last move together with the release: the element follows it first.
            DragShown = drag.Follow(World, session.Snap);
            stage.Show(drag.Index, DragShown);
            if (!pointer.Held)
            {
                LetGo();
            }
        }
    }

    private void Carry(bool released, bool overWidget)
    {
        var held = Array.FindIndex(palette, b => b.IsPressed);
        if (held >= 0)
        {
            Carried = held;
        }

        CarriedOverStage = Carried >= 0 && !overWidget;
        if (released && Carried >= 0)
        {
            if (CarriedOverStage)
            {
                controls.Place(EditorPalette.Entries[Carried], World);
            }

            Carried = -1;
            CarriedOverStage = false;
        }
    }

    private void Press()
    {
        if (session.SelectedElement is { } selected && HandleAt(selected, World) is { } handle)
        {
            drag = handle;
            return;
        }

        var elements = session.Document.Elements;
        for (var i = elements.Count - 1; i >= 0; i--)
        {
            if (ElementShape.Contains(elements[i], World))
            {
                session.Selected = i;
                drag = new StageDrag(StageDrag.Grip.Body, i, elements[i], World - elements[i].Position, Vector2.Zero);
                controls.Refresh();
                return;
            }
        }

        session.Selected = -1;
        controls.Refresh();
    }

    private StageDrag? HandleAt(EditorElement e, Vector2 world)
    {
        if (ElementShape.CanRotate(e.Kind) && Vector2.Distance(TurnHandleAt(e), world) <= HandleReach)
        {
            return new StageDrag(StageDrag.Grip.Turn, session.Selected, e, Vector2.Zero, Vector2.Zero);
        }

        if (ElementShape.CanResize(e.Kind))
        {
            foreach (var side in Corners)
            {
                if (Vector2.Distance(CornerAt(e, side), world) <= HandleReach)
                {
                    return new StageDrag(StageDrag.Grip.Corner, session.Selected, e, Vector2.Zero, side);
                }
            }
        }

        return null;
    }

    private void LetGo()
    {
        var done = drag!;
        var after = DragShown ?? done.Start;
        drag = null;
        DragShown = null;
        if (after != done.Start)
        {
            var what = done.Held switch
            {
                StageDrag.Grip.Body => "move",
                StageDrag.Grip.Turn => "turn",
                _ => "resize",
            };
            session.History.Do(new ChangeElement(done.Index, done.Start, after, what));
        }
        else
        {
            stage.Show();
        }
    }
}
