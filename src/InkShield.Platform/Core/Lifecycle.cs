using InkShield.Platform.Logging;

namespace InkShield.Platform.Core;

/// <summary>
/// Keeps every live scene object and component, and calls their hooks with the engine's rules:
/// objects built in a batch (a scene or a template) all get their creation hooks, then all their enable hooks;
/// start hooks run in execution order before a component's first step; destruction happens at the end of the frame.
/// </summary>
public sealed class Lifecycle
{
    private readonly List<SceneObject> objects = [];
    private readonly List<Component> components = [];
    private readonly List<Component> pendingStart = [];
    private readonly List<Component> batch = [];
    private readonly List<SceneObject> toDestroy = [];
    private readonly List<Component> iteration = [];

    // Per step hook, the components whose type overrides it, in the order they were added; made on the hook's first run.
    private readonly Dictionary<Hook, List<Component>> overriding = [];
    private int batchDepth;

    public IReadOnlyList<SceneObject> Objects => objects;

    public int ComponentCount => components.Count;

    public IEnumerable<SceneObject> Roots => objects.Where(o => o.Transform.Parent is null);

    internal void Register(SceneObject o) => objects.Add(o);

    /// <summary>Builds objects whose hooks must wait until the whole group exists.</summary>
    public T Build<T>(Func<T> build)
    {
        batchDepth++;
        try
        {
            return build();
        }
        finally
        {
            batchDepth--;
            if (batchDepth == 0)
            {
                var built = batch.ToArray();
                batch.Clear();
                Wake(built);
            }
        }
    }

    internal void ComponentAdded(Component c)
    {
        components.Add(c);
        foreach (var (hook, list) in overriding)
        {
            if (Hooks.Overrides(c, hook))
            {
                list.Add(c);
            }
        }

        if (batchDepth > 0)
        {
            batch.Add(c);
        }
        else if (c.RawOwner!.ActiveInHierarchy)
        {
            Wake([c]);
        }
    }

    internal void ActiveChanged(SceneObject o, bool isActive)
    {
        if (batchDepth > 0)
        {
            return;
        }

        if (isActive)
        {
            Wake(o.GetComponentsInChildren<Component>().ToArray());
            return;
        }

        foreach (var c in WasActiveComponents(o.Transform))
        {
            Disable(c);
        }
    }

    internal void ComponentEnabledChanged(Component c)
    {
        if (batchDepth > 0 || !c.Awoken)
        {
            return;
        }

        if (c.IsActiveAndEnabled)
        {
            Enable(c);
        }
        else
        {
            Disable(c);
        }
    }

    private void Wake(Component[] woken)
    {
        var ordered = woken.OrderBy(c => c.ExecutionOrder).ToArray();
        foreach (var c in ordered)
        {
            if (!c.Awoken && c.Alive && c.RawOwner!.ActiveInHierarchy)
            {
                c.Awoken = true;
                Hooks.Call(c, Hook.Awake);
            }
        }

        foreach (var c in ordered)
        {
            if (c.Awoken && c.IsActiveAndEnabled)
            {
                Enable(c);
            }
        }
    }

    private void Enable(Component c)
    {
        if (c.EnableCalled)
        {
            return;
        }

        c.EnableCalled = true;
        Hooks.Call(c, Hook.OnEnable);
        if (!c.Started && !pendingStart.Contains(c))
        {
            pendingStart.Add(c);
        }
    }

    private static void Disable(Component c)
    {
        if (!c.EnableCalled)
        {
            return;
        }

        c.EnableCalled = false;
        Hooks.Call(c, Hook.OnDisable);
    }

    /// <summary>Components on the subtree that were active before its root was switched off.</summary>
    private static IEnumerable<Component> WasActiveComponents(Transform root)
    {
        foreach (var c in root.SceneObject.Components.ToArray())
        {
            yield return c;
        }

        foreach (var child in root.Children.ToArray())
        {
            if (child.SceneObject.ActiveSelf)
            {
                foreach (var c in WasActiveComponents(child))
                {
                    yield return c;
                }
            }
        }
    }

    /// <summary>Runs the start hook of every component enabled since the last pass, in execution order.</summary>
    internal void RunStarts()
    {
        for (var guard = 0; pendingStart.Count > 0 && guard < 16; guard++)
        {
            var ready = pendingStart.Where(c => c.IsActiveAndEnabled && !c.Started).OrderBy(c => c.ExecutionOrder).ToArray();
            pendingStart.RemoveAll(c => !c.Alive || c.Started || c.IsActiveAndEnabled);
            if (ready.Length == 0)
            {
                return;
            }

            foreach (var c in ready)
            {
                if (c.IsActiveAndEnabled && !c.Started)
                {
                    c.Started = true;
                    Hooks.Call(c, Hook.Start);
                }
            }
        }
    }

    /// <summary>Calls one per-step hook on every started, active and enabled component that overrides it.</summary>
    internal void RunHook(Hook hook)
    {
        if (!overriding.TryGetValue(hook, out var list))
        {
            list = components.FindAll(c => Hooks.Overrides(c, hook));
            overriding.Add(hook, list);
        }

        // A copy, so components added or destroyed by a hook change nothing until the next pass.
        iteration.Clear();
        iteration.AddRange(list);
        foreach (var c in iteration)
        {
            if (c.Started && c.IsActiveAndEnabled)
            {
                Hooks.Call(c, hook);
            }
        }
    }

    internal void MarkForDestroy(SceneObject o)
    {
        if (!o.MarkedForDestroy)
        {
            o.MarkedForDestroy = true;
            toDestroy.Add(o);
        }
    }

    internal void DestroyMarked()
    {
        while (toDestroy.Count > 0)
        {
            var marked = toDestroy.ToArray();
            toDestroy.Clear();
            foreach (var o in marked)
            {
                DestroyNow(o);
            }
        }
    }

    /// <summary>Destroys an object and its subtree at once: disable hooks, then destroy hooks, then gone.</summary>
    internal void DestroyNow(SceneObject root)
    {
        if (!root.Alive)
        {
            return;
        }

        var subtree = root.Transform.SelfAndDescendants().Select(t => t.SceneObject).Where(o => o.Alive).ToArray();
        foreach (var o in subtree)
        {
            foreach (var c in o.Components.ToArray())
            {
                Disable(c);
            }
        }

        foreach (var o in subtree)
        {
            foreach (var c in o.Components.ToArray())
            {
                if (c.Awoken && !c.Destroyed)
                {
                    Hooks.Call(c, Hook.OnDestroy);
                }
            }
        }

        foreach (var o in subtree)
        {
            foreach (var c in o.Components)
            {
                c.Destroyed = true;
            }

            o.Alive = false;
        }

        root.Transform.DetachFromParent();
        objects.RemoveAll(o => !o.Alive);
        components.RemoveAll(c => c.Destroyed);
        foreach (var list in overriding.Values)
        {
            list.RemoveAll(c => c.Destroyed);
        }

        pendingStart.RemoveAll(c => c.Destroyed);
    }

    /// <summary>Destroys every root object not kept across scene loads.</summary>
    internal void UnloadScene()
    {
        foreach (var root in Roots.Where(r => !r.KeepAcrossScenes).ToArray())
        {
            DestroyNow(root);
        }
    }

    /// <summary>Destroys every object, kept ones too (the host shuts down).</summary>
    internal void DestroyAll()
    {
        foreach (var root in Roots.ToArray())
        {
            DestroyNow(root);
        }
    }

    internal void Quit()
    {
        foreach (var c in components.ToArray())
        {
            if (c.Awoken && c.Alive)
            {
                Hooks.Call(c, Hook.OnApplicationQuit);
            }
        }
    }

    internal static void ReportFailure(string what, Exception e)
    {
        if (e is ObjectDestroyedException)
        {
            return;
        }

        Log.Error($"{what} failed: {e.GetType().Name}: {e.Message}{Environment.NewLine}{e.StackTrace}");
    }
}
