namespace InkShield.Platform.Core;

/// <summary>A component that acts every frame, after the frame's physics steps (see <see cref="FramePhase.Update"/>).</summary>
public interface IUpdate
{
    void Update();
}
