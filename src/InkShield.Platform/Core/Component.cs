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
/// <item>Each frame, in the phases of <see cref="FramePhase"/>: <see cref="IFixedUpdate.FixedUpdate"/> before every
/// world step of 0.02 s of game time, then the contact (<see cref="ICollisionEnter"/>) and trigger
/// (<see cref="ITriggerEnter"/>, <see cref="ITriggerStay"/>) callbacks of that step; then <see cref="IUpdate.Update"/>;
/// then due timers, stepped routines and awaited continuations.</item>
/// <item><see cref="OnDisable"/> when deactivated or disabled, and before destruction.</item>
/// <item><see cref="OnDestroy"/> at the end of the frame in which the object was destroyed.</item>
/// <item><see cref="IApplicationQuit.OnApplicationQuit"/> when the game closes.</item>
/// </list>
/// The step, frame, contact, trigger and quit hooks go only to components whose type implements their interface,
/// so the engine knows who takes part from the type alone. <see cref="LifecycleState"/> says how far along a component is.
/// A failure in any hook is logged and ends only that hook.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;
    private bool enabled = true;

    public LifecycleState LifecycleState { get; internal set; }

    /// <summary>Its start hook has run (whether it is enabled now or not).</summary>
    internal bool Started => LifecycleState is LifecycleState.Running or LifecycleState.Disabled;

    internal bool Destroyed => LifecycleState == LifecycleState.Destroyed;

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

    /// <summary>
    /// Calls the parameterless method <paramref name="methodName"/> of <typeparamref name="TSelf"/>, this component's
    /// own type, after <paramref name="delay"/> and then every <paramref name="rate"/> seconds of game time. The type
    /// named is the one whose methods trimmed builds keep for the call.
    /// </summary>
    public void InvokeRepeating<[DynamicallyAccessedMembers(Routines.InvokedMembers)] TSelf>(string methodName, float delay, float rate)
        where TSelf : Component
    {
        if (this is not TSelf)
        {
            throw new ArgumentException($"{GetType().Name} is not a {typeof(TSelf).Name}.", nameof(TSelf));
        }

        SceneObject.Engine.Routines.InvokeRepeating(this, typeof(TSelf), methodName, delay, rate);
    }

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    public override string ToString() => $"{GetType().Name} on {owner?.Name}";
}
