using InkShield.Platform.Rendering;

namespace InkShield.Platform.UI;

/// <summary>What a window host draws after the scene, in reference-canvas pixels (1080×1920, y down).</summary>
public interface IUiPass
{
    void Draw(ICanvas canvas);
}
