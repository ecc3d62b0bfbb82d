using InkShield.Platform.Hosting;
using InkShield.Platform.UI;

namespace InkShield.Tests.Panels;

/// <summary>A player's tap on a widget through the scripted pointer: press on its centre, a frame, release, a frame.</summary>
public static class PointerTaps
{
    public static void Tap(HeadlessHost host, Widget widget)
    {
        var rect = UiCanvas.ReferenceToScreen(widget.Layout.Rect, host.Engine.Camera.Viewport);
        host.Pointer.PressScreen(rect.Center);
        host.RunFrame();
        host.Pointer.Release();
        host.RunFrame();
    }
}
