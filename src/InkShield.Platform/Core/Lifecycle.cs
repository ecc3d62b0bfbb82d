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
    private readonly HookList<IFixedUpdate> fixedUpdates = new(nameof(IFixedUpdate.FixedUpdate), static c => c.FixedUpdate());
    private readonly HookList<IUpdate> updates = new(nameof(IUpdate.Update), static c => c.Update());
    private int batchDepth;

    // Whether a pending component may have become ready since a pass last found none: set by every change that can
    // make one active and enabled, so the passes of a frame where nothing changed skip the list altogether.
    private bool startsMayBeDue;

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
        startsMayBeDue = true;
        components.Add(c);
        fixedUpdates.Add(c);
        updates.Add(c);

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
        startsMayBeDue = true;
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
        startsMayBeDue = true;
        if (batchDepth > 0 || c.LifecycleState is LifecycleState.Created or LifecycleState.Destroyed)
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
            if (c.LifecycleState == LifecycleState.Created && c.Alive && c.RawOwner!.ActiveInHierarchy)
            {
                c.LifecycleState = LifecycleState.Awake;
                Hooks.Call(c, nameof(Component.Awake), static c => c.Awake());
            }
        }

        foreach (var c in ordered)
        {
            if (c.LifecycleState != LifecycleState.Created && c.IsActiveAndEnabled)
            {
                Enable(c);
            }
        }
    }

    private void Enable(Component c)
    {
        switch (c.LifecycleState)
        {
            case LifecycleState.Awake: c.LifecycleState = LifecycleState.Enabled; break;
            case LifecycleState.Disabled: c.LifecycleState = LifecycleState.Running; break;
            default: return;
        }

        Hooks.Call(c, nameof(Component.OnEnable), static c => c.OnEnable());
        if (!c.Started && !pendingStart.Contains(c))
        {
            pendingStart.Add(c);
        }

        startsMayBeDue = true;
    }

    private static void Disable(Component c)
    {
        switch (c.LifecycleState)
        {
            case LifecycleState.Enabled: c.LifecycleState = LifecycleState.Awake; break;
            case LifecycleState.Running: c.LifecycleState = LifecycleState.Disabled; break;
            default: return;
        }

        Hooks.Call(c, nameof(Component.OnDisable), static c => c.OnDisable());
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
        for (var guard = 0; startsMayBeDue && pendingStart.Count > 0 && guard < 16; guard++)
        {
            // Components of inactive objects (an effect shown later, say) wait here for good: most passes find none ready,
            // and they are told so without sorting anything (three passes a frame and one a step).
            if (!pendingStart.Exists(IsReadyToStart))
            {
                pendingStart.RemoveAll(c => !c.Alive || c.Started);
                startsMayBeDue = false;
                return;
            }

            var ready = pendingStart.Where(IsReadyToStart).OrderBy(c => c.ExecutionOrder).ToArray();
            pendingStart.RemoveAll(c => !c.Alive || c.Started || c.IsActiveAndEnabled);

            foreach (var c in ready)
            {
                if (c.IsActiveAndEnabled && !c.Started)
                {
                    // Enabled inside a build batch after a disable, a component can start without its enable hook.
                    c.LifecycleState = c.LifecycleState == LifecycleState.Enabled ? LifecycleState.Running : LifecycleState.Disabled;
                    Hooks.Call(c, nameof(Component.Start), static c => c.Start());
                }
            }
        }
    }

    private static bool IsReadyToStart(Component c) => c.IsActiveAndEnabled && !c.Started;

    /// <summary>The step hook of every started, active and enabled <see cref="IFixedUpdate"/>, in the order they were added.</summary>
    internal void RunFixedUpdates() => fixedUpdates.Run();

    /// <summary>The frame hook of every started, active and enabled <see cref="IUpdate"/>, in the order they were added.</summary>
    internal void RunUpdates() => updates.Run();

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
                if (c.LifecycleState is not (LifecycleState.Created or LifecycleState.Destroyed))
                {
                    Hooks.Call(c, nameof(Component.OnDestroy), static c => c.OnDestroy());
                }
            }
        }

        foreach (var o in subtree)
        {
            foreach (var c in o.Components)
            {
                c.LifecycleState = LifecycleState.Destroyed;
            }

            o.Alive = false;
        }

        root.Transform.DetachFromParent();
        objects.RemoveAll(o => !o.Alive);
        components.RemoveAll(c => c.Destroyed);
        fixedUpdates.RemoveDestroyed();
        updates.RemoveDestroyed();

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
            if (c is IApplicationQuit && c.LifecycleState != LifecycleState.Created && c.Alive)
            {
                Hooks.Call(c, nameof(IApplicationQuit.OnApplicationQuit), static c => ((IApplicationQuit)c).OnApplicationQuit());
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
