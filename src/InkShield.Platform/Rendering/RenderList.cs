using InkShield.Platform.Core;

namespace InkShield.Platform.Rendering;

/// <summary>
/// The renderers that are active and enabled, in the order they draw. One per engine, kept as a service so a
/// fresh engine starts with an empty list.
/// </summary>
public sealed class RenderList
{
    private readonly List<(Renderer Renderer, long Sequence)> renderers = [];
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
            // A renderer that fails is logged like a failing hook; the rest of the frame still draws.
            Hooks.Call(renderer, "Draw", () => renderer.Draw(canvas));
        }
    }
}
