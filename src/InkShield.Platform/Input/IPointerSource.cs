namespace InkShield.Platform.Input;

/// <summary>Where a host reads the primary pointer from: the window's mouse and touch, or a test script.</summary>
public interface IPointerSource
{
    PointerSample Read();
}
