namespace InkShield.Frame;

/// <summary>A <see cref="Singleton{T}"/> whose registered instance survives scene loads.</summary>
public abstract class PersistentSingleton<T> : Singleton<T> where T : PersistentSingleton<T>
{
    protected override void Awake()
    {
        base.Awake();
        if (IsRegistered)
        {
            SceneObject.KeepAcrossScenes = true;
        }
    }
}
