using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.Input;

/// <summary>
/// A pointer driven by a test or tool: press, move and release, in world or screen coordinates. A press without a
/// button named is the primary (left) one; buttons pressed one after another are held together.
/// </summary>
public sealed class ScriptedPointer(GameCamera camera) : IPointerSource
{
    private PointerSample state;

    public PointerSample Read() => state;

    /// <summary>The primary button is down.</summary>
    public bool Held => state.Held;

    public void PressScreen(Vector2 screen, PointerButtons button = PointerButtons.Left) => state = new PointerSample(state.Buttons | button, screen);

    public void MoveScreen(Vector2 screen) => state = state with { ScreenPosition = screen };

    public void Press(Vector2 world, PointerButtons button = PointerButtons.Left) => PressScreen(camera.WorldToScreen(world), button);

    public void MoveTo(Vector2 world) => MoveScreen(camera.WorldToScreen(world));

    public void Release(PointerButtons button = PointerButtons.Left) => state = state with { Buttons = state.Buttons & ~button };
}
