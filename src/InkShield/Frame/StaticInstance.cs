using InkShield.Platform.Core;

namespace InkShield.Frame;

/// <summary>
/// Gives a manager class one class-wide handle to its registered instance in the running scene, one per engine.
/// The last one created wins; the handle reads empty once that component is destroyed.
/// </summary>
public abstract class StaticInstance<T> : Component, IApplicationQuit where T : StaticInstance<T>
{
    /// <summary>The registered instance of the engine running on this thread.</summary>
    public static T? Instance => Engine.Current.State<Handle>().Instance;

    /// <summary>The handle of this component's own engine.</summary>
    private Handle Own => SceneObject.Engine.State<Handle>();

    protected override void Awake() => Own.Instance = (T)this;

    public void OnApplicationQuit()
    {
        Own.Instance = null;
        SceneObject.Destroy();
    }

    protected override void OnDestroy()
    {
        if (Own.Instance == this)
        {
            Own.Instance = null;
        }
    }

    /// <summary>The handle, kept by each engine.</summary>
    private sealed class Handle
    {
        public T? Instance;
    }
}
