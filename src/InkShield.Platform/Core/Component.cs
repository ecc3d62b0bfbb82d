using System.Diagnostics.CodeAnalysis;
using InkShield.Platform.Physics;
using InkShield.Platform.Timing;

namespace InkShield.Platform.Core;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The engine calls the hooks in this order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the object is first active (after a whole scene or template is built).</item>
/// <item><see cref="OnEnable"/> each time the component becomes active and enabled.</item>
/// <item><see cref="Start"/> once, before the component's first physics step or frame, in <see cref="ExecutionOrder"/>.</item>
/// <item>Each frame: <see cref="FixedUpdate"/> before every world step of 0.02 s of game time, then the contact
/// (<see cref="OnCollisionEnter"/>) and trigger (<see cref="OnTriggerEnter"/>, <see cref="OnTriggerStay"/>) callbacks of
/// that step; then <see cref="Update"/>; then due timers, stepped routines and awaited continuations.</item>
/// <item><see cref="OnDisable"/> when deactivated or disabled, and before destruction.</item>
/// <item><see cref="OnDestroy"/> at the end of the frame in which the object was destroyed.</item>
/// <item><see cref="OnApplicationQuit"/> when the game closes.</item>
/// </list>
/// A failure in any hook is logged and ends only that hook.
/// The engine looks the methods of every component type up by name (which hooks it overrides, repeating timers),
/// so the trimmer keeps them all.
/// </summary>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Component
{
    private SceneObject? owner;
    private bool enabled = true;

    internal bool Awoken { get; set; }

    internal bool EnableCalled { get; set; }

    internal bool Started { get; set; }

    internal bool Destroyed { get; set; }

    /// <summary>The object this component lives on; reading it after destruction throws <see cref="ObjectDestroyedException"/>.</summary>
    public SceneObject SceneObject => owner is { Alive: true } o && !Destroyed ? o : throw new ObjectDestroyedException(owner?.Name ?? GetType().Name);

    public Transform Transform => SceneObject.Transform;

    /// <summary>False once the component or its object has been destroyed.</summary>
    public bool Alive => !Destroyed && owner is { Alive: true };

    public bool IsActiveAndEnabled => Alive && enabled && owner!.ActiveInHierarchy;

    /// <summary>Start hooks run in ascending order; ties keep the order of creation.</summary>
    public virtual int ExecutionOrder => 0;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            owner?.Engine.Lifecycle.ComponentEnabledChanged(this);
        }
    }

    internal void Attach(SceneObject sceneObject) => owner = sceneObject;

    internal SceneObject? RawOwner => owner;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Starts a stepped routine owned by this component; its first step runs now.</summary>
    public Routine StartRoutine(IEnumerator<RoutineWait?> steps) => SceneObject.Engine.Routines.Start(this, steps);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delay"/> and then every <paramref name="rate"/> seconds of game time.</summary>
    public void InvokeRepeating(string methodName, float delay, float rate) => SceneObject.Engine.Routines.InvokeRepeating(this, methodName, delay, rate);

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void OnCollisionEnter(Collision2D collision)
    {
    }

    protected internal virtual void OnTriggerEnter(Collider2D other)
    {
    }

    protected internal virtual void OnTriggerStay(Collider2D other)
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    public override string ToString() => $"{GetType().Name} on {owner?.Name}";
}
