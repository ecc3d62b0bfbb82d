using InkShield.Platform.Core;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.UI;

/// <summary>A component that draws itself on a <see cref="UiCanvas"/> within its <see cref="UiRect"/>.</summary>
public abstract class Widget : Component
{
    private UiRect? layout;

    /// <summary>The widget's rect; one is added to the object when it has none.</summary>
    public UiRect Layout
    {
        get
        {
            var owner = SceneObject;

            // Components are only ever appended, so the first rect found stays the object's first until it is destroyed.
            return layout is { Destroyed: false } kept ? kept : layout = UiRect.On(owner) ?? owner.AddComponent<UiRect>();
        }
    }

    /// <summary>A press on a blocking widget is kept from the game even when nothing reacts to it (a panel's backdrop).</summary>
    public virtual bool BlocksPointer { get; set; }

    /// <summary>Children lying wholly outside this widget's rect are neither drawn nor pressed (pages of a scroll view).</summary>
    public bool ClipsChildren { get; set; }

    private Picture? asPicture;

    /// <summary>The widget drawn as a picture (the box is unused: the widget draws in its own rect).</summary>
    internal Picture AsPicture => asPicture ??= (canvas, _, _) => DrawWidget(canvas);

    internal void DrawWidget(ICanvas canvas) => Draw(canvas, Layout.Rect);

    /// <summary>Draws in reference-canvas pixels.</summary>
    protected abstract void Draw(ICanvas canvas, RectangleF rect);
}
