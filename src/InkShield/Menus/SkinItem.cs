/*
 * Keeps one shop entry in step with the profile. A skin change redraws the whole entry, while a
 * coin change only rechecks whether the buy button can be pressed. Presses are passed to Player
 * and nothing here redraws afterwards, so the display relies on those two events, which are
 * followed only while the component is enabled.
 */
using InkShield.Platform.Core;
using InkShield.Platform.Logging;
using InkShield.Platform.UI;
using InkShield.Profile;
using InkShield.Telemetry;
using static System.FormattableString;

namespace InkShield.Menus;

/// <summary>One skin of the shop: a buy button until it is owned, then a choose button and a check mark when worn.</summary>
public sealed class SkinItem : Component
{
    public int skinID;

    public int skinCost = 400;

    public Button buy = null!;

    public Button choose = null!;

    /// <summary>Shown on an owned skin that is not worn.</summary>
    public SceneObject chooseText = null!;

    /// <summary>The check mark of the worn skin.</summary>
    public SceneObject setSkinIcon = null!;

    public void SetUpItem()
    {
        Log.Info(Invariant($"Set up skin {skinID} button"));
        if (Player.skins.Contains(skinID))
        {
            SetButton(true);
            SetCheck(skinID == Player.skin);
            return;
        }

        // The check mark and choose text keep their previous state on this path.
        SetButton(false);
        CheckAvailability();
    }

    /// <summary>
    /// An exact balance is enough: at cost 400, 400 coins enable the button and 399 disable it.
    /// </summary>
    public void CheckAvailability() => buy.Interactable = Player.coins >= skinCost;

    public void SetButton(bool isGet)
    {
        choose.SceneObject.SetActive(isGet);
        buy.SceneObject.SetActive(!isGet);
    }

    public void SetCheck(bool isChoose)
    {
        setSkinIcon.SetActive(isChoose);
        chooseText.SetActive(!isChoose);
    }

    public void BuySkin()
    {
        Log.Info(Invariant($"Buy skin {skinID}"));
        if (Player.coins >= skinCost)
        {
            Player.BuySkin(skinID, skinCost);
        }
    }

    public void ChooseSkin()
    {
        Log.Info(Invariant($"Choose skin {skinID}"));
        Player.SetSkin(skinID);
        // Follows SetSkin so that the new choice is what gets persisted.
        Player.Persist();
        Analytics.Custom("ChooseSkin", new AnalyticParam("skin", skinID));
    }

    protected override void OnEnable()
    {
        Player.OnSkinChange += SetUpItem;
        Player.OnCoinsChange += CheckAvailability;
    }

    protected override void OnDisable()
    {
        // Mirrors OnEnable; without it, reopening the shop would subscribe the handlers twice.
        Player.OnSkinChange -= SetUpItem;
        Player.OnCoinsChange -= CheckAvailability;
    }

    protected override void Start()
    {
        SetUpItem();
        buy.AddListener(BuySkin);
        choose.AddListener(ChooseSkin);
    }
}
