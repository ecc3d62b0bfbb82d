using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.UI;

/// <summary>
/// Routes the pointer to the widgets of the active canvases and draws them. It runs in the frame's
/// <see cref="FramePhase.Widgets"/> phase, before any game hook: a press that lands on a widget is captured, so the
/// game never sees it go down.
/// </summary>
public sealed class UiSystem : IUiPass
{
    /// <summary>Reference pixels a press must travel before a scroll view takes it from the widget it landed on.</summary>
    public const float DragThreshold = 24;

    private readonly Engine engine;
    private readonly List<UiCanvas> canvases = [];
    private readonly List<UiCanvas> ordered = [];

    // The copy the draw walks (widget code may change the order meanwhile), reused; null while a draw holds it.
    private List<UiCanvas>? drawing = [];

    // The pointer is routed every frame, but canvases come, go and change order rarely: the order is kept until then.
    private bool orderStale;
    private Selectable? pressed;
    private Selectable? hovered;
    private Vector2 pressPoint;

    private UiSystem(Engine engine)
    {
        this.engine = engine;
        engine.Phases.Register(FramePhase.Widgets, RoutePointer);
    }

    /// <summary>The engine's widget system, set up on first use.</summary>
    public static UiSystem For(Engine engine)
    {
        if (engine.TryService<UiSystem>() is { } existing)
        {
            return existing;
        }

        var system = new UiSystem(engine);
        engine.SetService(system);
        engine.SetService<IUiPass>(system);
        return system;
    }

    /// <summary>The widget holding the current press, if any.</summary>
    public Selectable? Pressed => pressed;

    public void Draw(ICanvas canvas)
    {
        var copy = drawing ?? [];
        drawing = null;
        copy.AddRange(Ordered());
        foreach (var c in copy)
        {
            c.Draw(canvas);
        }

        copy.Clear();
        drawing = copy;
    }

    /// <summary>The top-most widget that blocks the pointer at a window point.</summary>
    public Widget? WidgetAt(Vector2 screen)
    {
        var point = UiCanvas.ScreenToReference(screen, engine.Camera.Viewport);
        var sorted = Ordered();
        for (var i = sorted.Count - 1; i >= 0; i--)
        {
            if (WidgetTree.TopMostAt(sorted[i].Transform, point) is { } top)
            {
                return top;
            }
        }

        return null;
    }

    internal void Add(UiCanvas canvas)
    {
        canvases.Add(canvas);
        orderStale = true;
    }

    internal void Remove(UiCanvas canvas) => orderStale |= canvases.Remove(canvas);

    internal void OrderChanged() => orderStale = true;

    /// <summary>
    /// The canvases from the bottom one up; equal sort orders keep the order they were added in. The list is reused
    /// and changes when a canvas comes, goes or changes its order, so callers that run widget code copy it first.
    /// </summary>
    private List<UiCanvas> Ordered()
    {
        if (!orderStale)
        {
            return ordered;
        }

        orderStale = false;
        ordered.Clear();
        foreach (var canvas in canvases)
        {
            var at = ordered.Count;
            while (at > 0 && ordered[at - 1].SortOrder > canvas.SortOrder)
            {
                at--;
            }

            ordered.Insert(at, canvas);
        }

        return ordered;
    }

    private void RoutePointer()
    {
        var pointer = engine.Pointer;
        var point = UiCanvas.ScreenToReference(pointer.ScreenPosition, engine.Camera.Viewport);
        var top = WidgetAt(pointer.ScreenPosition);
        SetHovered(top as Selectable);
        if (pressed is { IsActiveAndEnabled: false })
        {
            pressed.IsPressed = false;
            pressed = null;
        }

        if (pointer.RawDown && top is not null)
        {
            pointer.Capture();
            if (PressTarget(top) is { } target)
            {
                pressPoint = point;
                Press(target, point);
            }
        }
        else if (pointer.Held && pressed is not null)
        {
            HandOverDrag(point);
            pressed.PointerDrag(point);
        }

        if (pointer.Up && pressed is { } released)
        {
            // A slow frame reads the drag's last move together with the release: the widget follows it first.
            released.PointerDrag(point);
            released.IsPressed = false;
            pressed = null;
            released.PointerUp(point, top == released);
            NotifyRelease(released.SceneObject);
        }
    }

    private void Press(Selectable target, Vector2 point)
    {
        pressed = target;
        target.IsPressed = true;
        target.PointerDown(point);
    }

    /// <summary>
    /// The widget a press lands on takes it; a picture, a label or a locked button on a scrolling view leaves it
    /// to the view, so the view can be dragged from anywhere on it.
    /// </summary>
    private static Selectable? PressTarget(Widget top) =>
        top is Selectable { Interactable: true } target ? target : DragTakerAbove(top.Transform);

    private void HandOverDrag(Vector2 point)
    {
        if (pressed!.TakesDrags || Vector2.Distance(point, pressPoint) < DragThreshold)
        {
            return;
        }

        if (DragTakerAbove(pressed.Transform) is { } taker)
        {
            pressed.IsPressed = false;
            Press(taker, pressPoint);
        }
    }

    private static Selectable? DragTakerAbove(Transform widget)
    {
        for (var t = widget.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponents<Selectable>().FirstOrDefault(s => s.TakesDrags && s.IsActiveAndEnabled && s.Interactable) is { } taker)
            {
                return taker;
            }
        }

        return null;
    }

    private void SetHovered(Selectable? widget)
    {
        if (hovered is not null)
        {
            hovered.IsHovered = false;
        }

        hovered = widget;
        if (widget is not null)
        {
            widget.IsHovered = true;
        }
    }

    private static void NotifyRelease(SceneObject from)
    {
        for (var t = from.Transform; t is not null; t = t.Parent)
        {
            var handlers = t.SceneObject.GetComponents<Component>()
                .Where(c => c is IPointerReleaseHandler && c.IsActiveAndEnabled)
                .Cast<IPointerReleaseHandler>()
                .ToArray();
            if (handlers.Length > 0)
            {
                foreach (var handler in handlers)
                {
                    handler.OnPointerRelease();
                }

                return;
            }
        }
    }
}
