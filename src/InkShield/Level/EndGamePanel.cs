using InkShield.Audio;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Logging;
using InkShield.Platform.UI;
using InkShield.Profile;
using InkShield.Telemetry;

namespace InkShield.Level;

/// <summary>
/// The end of a level: after a fail the lose panel, after a win the win panel with stars, reward and roulette,
/// and sometimes the all-stars offer. Its buttons are the ways out of a finished level. It also runs the bees' buzz.
/// </summary>
public sealed class EndGamePanel : Component
{
    private const float LosePanelDelay = 1.2f;
    private const float LoseSilence = 3.5f;
    private const float WinPanelDelay = 0.7f;
    private const float WinSilence = 3f;
    private const float OfferDelay = 0.3f;

    public SceneObject win = null!;

    public SceneObject lose = null!;

    /// <summary>The all-stars offer.</summary>
    public SceneObject addStars = null!;

    /// <summary>The skin shop opened from the win panel.</summary>
    public SceneObject shop = null!;

    public SceneObject confetti = null!;

    public Roulette roulette = null!;

    /// <summary>Locked as soon as the player has chosen how to leave; the next-level and roulette buttons are among them.</summary>
    public Button[] onePressButtons = [];

    private bool goNext;

    protected override void OnEnable() => GameStateManager.OnAfterStateChanged += CheckState;

    protected override void OnDisable() => GameStateManager.OnAfterStateChanged -= CheckState;

    /// <summary>Win, lose and the offer start hidden.</summary>
    protected override void Start() => GlobalHelpers.ChangeActiveChildren(Transform, false);

    public void NextLevel()
    {
        Log.Info("Press next level");
        if (goNext)
        {
            return;
        }

        goNext = true;
        LevelManager.NextLevel();
        DeactiveButtons();
    }

    public void MoreCoins()
    {
        Log.Info("Press more coins");
        roulette.StopRoll();
        DeactiveButtons();
    }

    /// <summary>Skips to the next level at once, without reward.</summary>
    public void AdSkipLevel() => LevelManager.SkipLevel();

    public void OpenShop()
    {
        Analytics.Custom("clickShop");
        confetti.SetActive(false);
        shop.SetActive(true);
    }

    /// <summary>True while the panel's shop is shown.</summary>
    public bool ShopOpen => shop.ActiveSelf;

    public void CloseShop() => shop.SetActive(false);

    /// <summary>Every state change starts its own run; a run outlives a reload only until its next wait.</summary>
    private async void CheckState(GameState state)
    {
        var audio = AudioManager.Instance;
        switch (state)
        {
            case GameState.Play:
                audio?.PlaySound("Bee");
                break;
            case GameState.Fail:
                audio?.PlaySound("Fail");
                await Timer.Wait(LosePanelDelay);
                if (!Alive)
                {
                    return;
                }

                audio?.SilentMusic(LoseSilence);
                audio?.StopSound("Bee");
                lose.SetActive(true);
                break;
            case GameState.Win:
                await Timer.Wait(WinPanelDelay);
                if (!Alive)
                {
                    return;
                }

                audio?.SilentMusic(WinSilence);
                audio?.PlaySound("Win");
                audio?.StopSound("Bee");
                win.SetActive(true);
                if (LevelManager.stars <= 2 && Player.GetInt(PreferenceKeys.ShowAd) == 1)
                {
                    await Timer.Wait(OfferDelay);
                    if (!Alive)
                    {
                        return;
                    }

                    addStars.SetActive(true);
                }

                break;
        }
    }

    private void DeactiveButtons()
    {
        foreach (var button in onePressButtons)
        {
            button.Interactable = false;
        }
    }
}
