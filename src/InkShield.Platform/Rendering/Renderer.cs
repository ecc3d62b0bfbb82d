using InkShield.Platform.Core;

namespace InkShield.Platform.Rendering;

/// <summary>
/// A component that draws its object in the scene pass. Lower <see cref="SortingLayer"/> draws first, then lower
/// <see cref="SortingOrder"/>; ties keep the order in which the renderers were enabled.
/// </summary>
public abstract class Renderer : Component
{
    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>Draws in world space; the canvas transform is the identity when this is called.</summary>
    public abstract void Draw(ICanvas canvas);

    protected internal override void OnEnable() => RenderList.Of(SceneObject.Engine).Add(this);

    protected internal override void OnDisable() => RenderList.Of(SceneObject.Engine).Remove(this);
}
