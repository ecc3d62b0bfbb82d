using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.Input;

/// <summary>A pointer driven by a test or tool: press, move and release, in world or screen coordinates.</summary>
public sealed class ScriptedPointer(GameCamera camera) : IPointerSource
{
    private PointerSample state;

    public PointerSample Read() => state;

    public bool Held => state.Held;

    public void PressScreen(Vector2 screen) => state = new PointerSample(true, screen);

    public void MoveScreen(Vector2 screen) => state = state with { ScreenPosition = screen };

    public void Press(Vector2 world) => PressScreen(camera.WorldToScreen(world));

    public void MoveTo(Vector2 world) => MoveScreen(camera.WorldToScreen(world));

    public void Release() => state = state with { Held = false };
}
