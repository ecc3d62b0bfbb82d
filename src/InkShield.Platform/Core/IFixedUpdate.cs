namespace InkShield.Platform.Core;

/// <summary>A component that acts every physics step, before the world steps (see <see cref="FramePhase.FixedSteps"/>).</summary>
public interface IFixedUpdate
{
    void FixedUpdate();
}
