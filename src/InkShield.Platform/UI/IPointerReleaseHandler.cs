namespace InkShield.Platform.UI;

/// <summary>
/// Told when a press held by the widgets of its object ends. The notification goes to the object holding the
/// press or, when that has no handler, to the nearest ancestor that has one.
/// </summary>
public interface IPointerReleaseHandler
{
    void OnPointerRelease();
}
