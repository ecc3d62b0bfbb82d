using System.Numerics;
using InkShield.Platform.Core;

namespace InkShield.Platform.Tests.Window;

/// <summary>Notes where in the world each fresh press lands.</summary>
public sealed class PressRecorder : Component, IUpdate
{
    public List<Vector2> Presses { get; } = [];

    public void Update()
    {
        var engine = SceneObject.Engine;
        if (engine.Pointer.Down)
        {
            Presses.Add(engine.Camera.ScreenToWorld(engine.Pointer.ScreenPosition));
        }
    }
}
