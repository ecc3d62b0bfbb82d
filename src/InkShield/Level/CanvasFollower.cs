using InkShield.Platform.Core;
using InkShield.Platform.UI;

namespace InkShield.Level;

/// <summary>Keeps its widget's rect centred on its transform, read in <see cref="CanvasSpace"/>, so a widget can fly.</summary>
public sealed class CanvasFollower : Component, IUpdate
{
    private UiRect rect = null!;

    protected override void Awake()
    {
        rect = GetComponent<UiRect>() ?? SceneObject.AddComponent<UiRect>();
        Follow();
    }

    public void Update() => Follow();

    private void Follow()
    {
        var parent = Transform.Parent?.SceneObject.GetComponentInParent<UiRect>()?.Rect ?? UiCanvas.ReferenceRect;
        rect.AnchorMin = System.Numerics.Vector2.Zero;
        rect.AnchorMax = System.Numerics.Vector2.Zero;
        rect.Pivot = new System.Numerics.Vector2(0.5f);
        rect.Position = CanvasSpace.ToCanvas(Transform.Position) - new System.Numerics.Vector2(parent.X, parent.Y);
    }
}
