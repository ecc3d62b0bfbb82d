using InkShield.Content;
using InkShield.Frame;
using InkShield.Level;
using InkShield.Platform.Core;
using InkShield.Platform.Logging;
using InkShield.Platform.Physics;
using Timer = InkShield.Frame.Timer;

namespace InkShield.Actors;

/// <summary>
/// The dog the player protects: hangs still while the player draws, falls at play, and dies once — touched by a bee,
/// hit by a hazard, or fallen below the scene — which fails the level.
/// </summary>
public sealed class DogLogic : PhysObject, IUpdate, ICollisionEnter
{
    /// <summary>The tag every dog carries, by which hives find what to chase.</summary>
    public const string Tag = "Dog";

    private const float FallLimit = -10;
    private const float PuffDelay = 0.3f;
    private const float HideDelay = 0.2f;

    public SceneObject? art;
    public SceneObject? puff;
    internal bool alive;

    /// <summary>What ended this dog; null while it lives.</summary>
    public DeathCause? Cause { get; private set; }

    public event Action? OnHit;

    public event Action? OnByte;

    public void HitBy(DamageType type)
    {
        if (HazardKinds.Of(type) is not { } kind)
        {
            return;
        }

        Dead(kind.DogDeath);
        if (kind.DogPuffs)
        {
            Puff();
        }
    }

    protected override void Start() => alive = true;

    public void Update()
    {
        if (Transform.Position.Y < FallLimit)
        {
            Dead(DeathCause.Fell);
        }
    }

    public void OnCollisionEnter(Collision2D collision)
    {
        if (collision.Other.SceneObject.GetComponent<BeeLogic>() is not null)
        {
            Dead(DeathCause.Stung);
            OnByte?.Invoke();
        }
    }

    private void Dead(DeathCause cause)
    {
        if (!alive)
        {
            return;
        }

        Cause = cause;
        Log.Info("Hit");
        OnHit?.Invoke();
        alive = false;
        LevelManager.FailLevel();
    }

    private async void Puff()
    {
        await Timer.Wait(PuffDelay);
        puff!.SetActive(true);
        await Timer.Wait(HideDelay);
        art!.SetActive(false);
    }
}
