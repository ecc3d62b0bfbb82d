using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.UI;

/// <summary>
/// The root of a screen-space widget tree on the 1080×1920 reference canvas, scaled into the camera's letterbox.
/// Its widgets are drawn in hierarchy order (later ones on top); canvases with a higher <see cref="SortOrder"/> lie above.
/// </summary>
public sealed class UiCanvas : Component
{
    public const float ReferenceWidth = 1080;
    public const float ReferenceHeight = 1920;

    public static RectangleF ReferenceRect => new(0, 0, ReferenceWidth, ReferenceHeight);

    private int sortOrder;

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            sortOrder = value;
            RawOwner?.Engine.TryService<UiSystem>()?.OrderChanged();
        }
    }

    public static Vector2 ScreenToReference(Vector2 screen, RectangleF viewport) => new(
        (screen.X - viewport.X) * ReferenceWidth / viewport.Width,
        (screen.Y - viewport.Y) * ReferenceHeight / viewport.Height);

    public static RectangleF ReferenceToScreen(RectangleF rect, RectangleF viewport)
    {
        var sx = viewport.Width / ReferenceWidth;
        var sy = viewport.Height / ReferenceHeight;
        return new RectangleF(viewport.X + (rect.X * sx), viewport.Y + (rect.Y * sy), rect.Width * sx, rect.Height * sy);
    }

    /// <summary>
    /// Parts of this canvas hidden now and shown later (a panel that comes up at a moment): while hidden, their kept
    /// pictures are readied every <see cref="FramesBetweenReadying"/> frames (often enough that a kept texture is never
    /// let go, seldom enough to cost nothing a frame), so the frames that bring them up make no textures.
    /// </summary>
    public IReadOnlyList<SceneObject> Ahead { get; set; } = [];

    private const int FramesBetweenReadying = 30;

    private int framesToReadying;

    // The widgets the draw walks, reused from frame to frame; null while a draw holds it.
    private List<(Widget Widget, RectangleF? Clip)>? drawList = [];

    /// <summary>Draws every active widget of this canvas, in reference pixels, each cut to the clip of the views it lies in.</summary>
    public void Draw(ICanvas canvas)
    {
        RectangleF? current = null;
        var widgets = drawList ?? [];
        drawList = null;
        WidgetTree.InDrawOrder(Transform, widgets);
        foreach (var (widget, clip) in widgets)
        {
            if (clip != current)
            {
                canvas.SetClip(clip);
                current = clip;
            }

            widget.DrawWidget(canvas);
        }

        widgets.Clear();
        drawList = widgets;
        if (current is not null)
        {
            canvas.SetClip(null);
        }

        if (framesToReadying-- > 0)
        {
            return;
        }

        framesToReadying = FramesBetweenReadying - 1;
        foreach (var hidden in Ahead)
        {
            if (hidden is { Alive: true, ActiveInHierarchy: false })
            {
                WidgetTree.PrepareKept(hidden.Transform, canvas);
            }
        }
    }

    protected internal override void OnEnable() => UiSystem.For(SceneObject.Engine).Add(this);

    protected internal override void OnDisable() => UiSystem.For(SceneObject.Engine).Remove(this);
}
