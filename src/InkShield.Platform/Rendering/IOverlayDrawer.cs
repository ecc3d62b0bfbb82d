namespace InkShield.Platform.Rendering;

/// <summary>
/// Draws after the scene, in UI space: the 1080×1920 reference canvas (y down) scaled into the letterbox.
/// Set one on the engine as a service, or add several to <see cref="RenderList"/>.
/// </summary>
public interface IOverlayDrawer
{
    /// <summary>Lower orders draw first.</summary>
    int Order { get; }

    void Draw(ICanvas canvas);
}
