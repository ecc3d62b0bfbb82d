using InkShield.Frame;
using InkShield.Platform.Animation;
using InkShield.Platform.Core;
using InkShield.Platform.Physics;
using Timer = InkShield.Frame.Timer;

namespace InkShield.Actors;

/// <summary>
/// Drives the dog's animations from the game state, the dog's own events and bees inside its nearness zone
/// (a trigger on this object).
/// </summary>
public sealed class DogVisual : Component, ITriggerStay
{
    private const float SadDelay = 0.5f;

    internal AnimationController anim = null!;
    internal bool isPlay;

    // The game time of the step in which a bee last started the fear state over.
    private float fearStartedAt = float.NaN;

    protected override void OnEnable()
    {
        GameStateManager.OnBeforeStateChanged += CheckState;
        var dog = GetComponentInParent<DogLogic>() ?? throw new InvalidOperationException($"{SceneObject.Name} needs a DogLogic on itself or a parent.");

        // These two are never removed: they end with the scene, like the dog.
        dog.OnHit += PlayHit;
        dog.OnByte += PlayByte;
    }

    protected override void OnDisable() => GameStateManager.OnBeforeStateChanged -= CheckState;

    protected override void Start()
    {
        anim = GetComponent<AnimationController>() ?? throw new InvalidOperationException($"{SceneObject.Name} needs an AnimationController.");
        isPlay = true;
    }

    private void CheckState(GameState state)
    {
        switch (state)
        {
            case GameState.Play:
                anim.Play(DogAnimations.Alarm);
                break;
            case GameState.Fail:
                isPlay = false;
                break;
            case GameState.Win:
                isPlay = false;
                anim.Play(DogAnimations.Win);
                break;
        }
    }

    private void PlayHit()
    {
        isPlay = false;
        anim.Play(DogAnimations.Hit);
    }

    private async void PlayByte()
    {
        isPlay = false;
        await Timer.Wait(SadDelay);
        anim.Play(DogAnimations.Sad);
    }

    /// <summary>
    /// Each bee in the zone starts the fear state over, once a step: the stays of one step come one after another with
    /// no time between them, so a second start would only set the same pose again.
    /// </summary>
    public void OnTriggerStay(Collider2D other)
    {
        if (!isPlay || other.SceneObject.GetComponent<BeeLogic>() is null)
        {
            return;
        }

        var now = SceneObject.Engine.Clock.Time;
        if (anim.CurrentState != DogAnimations.Fear || now != fearStartedAt)
        {
            anim.Play(DogAnimations.Fear);
            fearStartedAt = now;
        }
    }
}
