using InkShield.Platform.Physics;

namespace InkShield.Platform.Core;

/// <summary>
/// An object of the running scene: name, tag, layer, active flag, transform and components.
/// Destroying it takes effect at the end of the frame; from then on <see cref="Alive"/> is false.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = [];
    private List<Component>? contactListeners;
    private bool activeSelf = true;

    // Kept up to date on every change of an active flag or a parent, because hooks, routines and contacts ask for it
    // many times a frame and walking up the parents each time cost more than the hooks they guard.
    private bool activeInHierarchy = true;
    private int layer;

    /// <summary>An object of the parent's engine, or without a parent of the engine running on this thread.</summary>
    public SceneObject(string name, Transform? parent = null)
        : this(parent?.SceneObject.Engine ?? Engine.Current, name, parent)
    {
    }

    public SceneObject(Engine engine, string name, Transform? parent = null)
    {
        Engine = engine;
        Name = name;
        Transform = new Transform(this);
        engine.Lifecycle.Register(this);
        if (parent is not null)
        {
            Transform.SetParent(parent, worldPositionStays: false);
        }
    }

    public Engine Engine { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Collision layer 0–31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 31);
            layer = value;
            LayerChanged?.Invoke();
        }
    }

    internal event Action? LayerChanged;

    public Transform Transform { get; }

    public bool Alive { get; internal set; } = true;

    /// <summary>Marked to survive scene loads (only root objects can be kept).</summary>
    public bool KeepAcrossScenes { get; set; }

    internal bool MarkedForDestroy { get; set; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>The same list as <see cref="Components"/>, for walks that run every frame without interface calls.</summary>
    internal List<Component> ComponentList => components;

    /// <summary>The components whose type takes contact or trigger callbacks, in component order; most objects have none.</summary>
    internal IReadOnlyList<Component> ContactListeners => contactListeners ?? (IReadOnlyList<Component>)[];

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy;

    public void SetActive(bool value)
    {
        ThrowIfDestroyed();
        if (activeSelf == value)
        {
            return;
        }

        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        OnHierarchyChanged(wasActive);
    }

    internal void OnHierarchyChanged(bool wasActive)
    {
        RefreshActiveInHierarchy();
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive)
        {
            Engine.Lifecycle.ActiveChanged(this, isActive);
        }
    }

    /// <summary>Recomputes the cached flag from the parent's; descendants follow only when it changed, since theirs hang on it.</summary>
    internal void RefreshActiveInHierarchy()
    {
        var now = activeSelf && (Transform.Parent?.SceneObject.activeInHierarchy ?? true);
        if (now == activeInHierarchy)
        {
            return;
        }

        activeInHierarchy = now;
        foreach (var child in Transform.Children)
        {
            child.SceneObject.RefreshActiveInHierarchy();
        }
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        ThrowIfDestroyed();
        component.Attach(this);
        components.Add(component);
        if (component is ICollisionEnter or ITriggerEnter or ITriggerStay)
        {
            (contactListeners ??= []).Add(component);
        }

        Engine.Lifecycle.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        ThrowIfDestroyed();
        foreach (var c in components)
        {
            if (c is T t && !c.Destroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class => components.Where(c => !c.Destroyed).OfType<T>();

    /// <summary>The first <typeparamref name="T"/> on this object or its descendants, depth first; inactive ones are skipped unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        ThrowIfDestroyed();
        foreach (var t in Transform.SelfAndDescendants())
        {
            var o = t.SceneObject;
            if (!o.Alive || (!includeInactive && !o.ActiveInHierarchy))
            {
                continue;
            }

            foreach (var c in o.GetComponents<T>())
            {
                yield return c;
            }
        }
    }

    /// <summary>The first <typeparamref name="T"/> on this object or the nearest parent that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Marks this object and its children for destruction at the end of the frame.</summary>
    public void Destroy()
    {
        if (Alive)
        {
            Engine.Lifecycle.MarkForDestroy(this);
        }
    }

    internal void ThrowIfDestroyed()
    {
        if (!Alive)
        {
            throw new ObjectDestroyedException(Name);
        }
    }

    internal void RemoveDestroyedComponents()
    {
        components.RemoveAll(c => c.Destroyed);
        contactListeners?.RemoveAll(c => c.Destroyed);
    }

    public override string ToString() => Name;
}
