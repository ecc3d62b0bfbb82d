using InkShield.Platform.Core;

namespace InkShield.Platform.Rendering;

/// <summary>
/// The renderers that are active and enabled, in the order they draw. One per engine, kept as a service so a
/// fresh engine starts with an empty list.
/// </summary>
public sealed class RenderList
{
    /// <summary>Made once: a sort given a lambda wraps it in a new comparer each time.</summary>
    private static readonly Comparer<(Renderer Renderer, long Sequence)> DrawOrder = Comparer<(Renderer Renderer, long Sequence)>.Create(static (a, b) =>
    {
        var byLayer = a.Renderer.SortingLayer.CompareTo(b.Renderer.SortingLayer);
        if (byLayer != 0)
        {
            return byLayer;
        }

        var byOrder = a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    });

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
        sorted.Sort(DrawOrder);
        foreach (var (renderer, _) in sorted)
        {
            // A renderer that fails is logged like a failing hook; the rest of the frame still draws. A static lambda
            // with the canvas as its argument allocates nothing per renderer.
            Hooks.Call(renderer, "Draw", canvas, static (r, c) => ((Renderer)r).Draw(c));
        }
    }
}
