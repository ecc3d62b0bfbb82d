/*
 * Checks which renderers a RenderList draws and in what order, and how overlays are sorted. Labels
 * are never handed to the list: creating them while the host exists is enough for RenderList.Of to
 * find them through the engine. Each label or overlay draws its own name as text, so the
 * RecordingCanvas calls read as the drawing order.
 */
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.Tests.Rendering;

public sealed class RenderListTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The text serves as object name and as drawn text, so a label shows up in Calls as "text:"
    /// and its name.
    /// </summary>
    private static TextRenderer Label(string text, int layer, int order)
    {
        var label = new SceneObject(text).AddComponent<TextRenderer>();
        label.Text = text;
        label.SortingLayer = layer;
        label.SortingOrder = order;
        return label;
    }

    [Fact]
    public void DrawsByLayerThenOrderThenEnableOrder()
    {
        // Created out of drawing order on purpose. Layer outranks order, so "front" comes last
        // despite its -5, and the two labels with equal values keep the order in which they were
        // enabled.
        Label("front", 1, -5);
        Label("back", 0, 3);
        Label("middle-first", 0, 7);
        Label("middle-second", 0, 7);
        var canvas = new RecordingCanvas();

        RenderList.Of(host.Engine).DrawScene(canvas);

        Assert.Equal(["text:back", "text:middle-first", "text:middle-second", "text:front"], canvas.Calls);
    }

    [Fact]
    public void DisabledInactiveAndDestroyedRenderersAreNotDrawn()
    {
        Label("disabled", 0, 0).Enabled = false;
        Label("inactive", 0, 0).SceneObject.SetActive(false);
        Label("destroyed", 0, 0).SceneObject.Destroy();
        Label("shown", 0, 0);
        // Lets a frame pass after the three changes, so the list is drawn as it stands once the
        // host has processed them.
        host.RunFrame();
        var canvas = new RecordingCanvas();

        RenderList.Of(host.Engine).DrawScene(canvas);

        Assert.Equal(["text:shown"], canvas.Calls);
    }

    [Fact]
    public void OverlaysDrawInOrderWithTheServiceAmongThem()
    {
        var list = RenderList.Of(host.Engine);
        list.AddOverlay(new NamedOverlay("top", 10));
        list.AddOverlay(new NamedOverlay("bottom", -1));
        var canvas = new RecordingCanvas();

        // The service is passed for this one call rather than added, yet it is sorted by its Order
        // of 0 between -1 and 10.
        list.DrawOverlays(canvas, new NamedOverlay("service", 0));

        Assert.Equal(["text:bottom", "text:service", "text:top"], canvas.Calls);
    }

    private sealed record NamedOverlay(string Name, int Order) : IOverlayDrawer
    {
        public void Draw(ICanvas canvas) => canvas.Text(Name, default, 1, Color.Black);
    }
}
