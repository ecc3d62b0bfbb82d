using InkShield.Frame;
using InkShield.Platform.Animation;
using InkShield.Platform.Core;
using InkShield.Platform.Logging;

namespace InkShield.Level;

/// <summary>The stars of the win panel: lit ones blink one after another, again after the all-stars offer.</summary>
public sealed class WinStars : Component
{
    private const float FirstStarDelay = 0.5f;
    private const float BetweenStars = 0.2f;
    private const string BlinkState = "blink";

    public StarPanel starPanel = null!;

    /// <summary>One per star, in display order, on the lit star pictures.</summary>
    public AnimationController[] starsAnim = [];

    private int runningBlinks;

    /// <summary>True while a blink run goes through the stars.</summary>
    public bool IsBlinking => runningBlinks > 0;

    protected override void Start()
    {
        starPanel = GetComponentInChildren<StarPanel>()!;
        LevelManager.OnChangeStars += UpdateStars;
        StarBlink();
    }

    protected override void OnDestroy() => LevelManager.OnChangeStars -= UpdateStars;

    private void UpdateStars()
    {
        Log.Info("Set all stars");
        starPanel.SetStars(3);
        StarBlink();
    }

    private async void StarBlink()
    {
        runningBlinks++;
        try
        {
            await Timer.Wait(FirstStarDelay);
            foreach (var anim in starsAnim)
            {
                if (!Alive)
                {
                    return;
                }

                if (anim.SceneObject.ActiveInHierarchy)
                {
                    anim.Play(BlinkState);
                }

                await Timer.Wait(BetweenStars);
            }
        }
        finally
        {
            runningBlinks--;
        }
    }
}
