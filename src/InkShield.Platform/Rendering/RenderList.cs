using InkShield.Platform.Core;

namespace InkShield.Platform.Rendering;

/// <summary>
/// The renderers that are active and enabled, and the overlays drawn after them in UI space. One per engine,
/// kept as a service so a scene change never leaves a stale list behind.
/// </summary>
public sealed class RenderList
{
    private readonly List<(Renderer Renderer, long Sequence)> renderers = [];
    private readonly List<IOverlayDrawer> overlays = [];
    private readonly List<(Renderer Renderer, long Sequence)> sorted = [];
    private long nextSequence;

    public static RenderList Of(Engine engine)
    {
        var list = engine.TryService<RenderList>();
        if (list is null)
        {
            list = new RenderList();
            engine.SetService(list);
        }

        return list;
    }

    public void Add(Renderer renderer) => renderers.Add((renderer, nextSequence++));

    public void Remove(Renderer renderer) => renderers.RemoveAll(r => r.Renderer == renderer);

    public void AddOverlay(IOverlayDrawer overlay) => overlays.Add(overlay);

    public void RemoveOverlay(IOverlayDrawer overlay) => overlays.Remove(overlay);

    /// <summary>Draws every renderer in sorting order.</summary>
    public void DrawScene(ICanvas canvas)
    {
        sorted.Clear();
        sorted.AddRange(renderers);
        sorted.Sort(static (a, b) =>
        {
            var byLayer = a.Renderer.SortingLayer.CompareTo(b.Renderer.SortingLayer);
            if (byLayer != 0)
            {
                return byLayer;
            }

            var byOrder = a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
            return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
        });
        foreach (var (renderer, _) in sorted)
        {
            renderer.Draw(canvas);
        }
    }

    /// <summary>Draws the overlays in ascending <see cref="IOverlayDrawer.Order"/>, with <paramref name="service"/> (the one set on the engine) among them.</summary>
    public void DrawOverlays(ICanvas canvas, IOverlayDrawer? service)
    {
        var all = service is null || overlays.Contains(service) ? overlays : [.. overlays, service];
        foreach (var overlay in all.OrderBy(o => o.Order))
        {
            overlay.Draw(canvas);
        }
    }
}
