using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Logging;
using InkShield.Profile;
using static System.FormattableString;

namespace InkShield.Menus;

/// <summary>The dog of the menu screen: shows the look of the worn skin and changes it as soon as another is worn.</summary>
public sealed class MenuSkinDog : Component
{
    /// <summary>The looks by skin id, the direct children of this object.</summary>
    public SceneObject[] skins = [];

    /// <summary>The id of the look shown now.</summary>
    public int skinID;

    public void Refresh()
    {
        Log.Info("Refresh menu skin");
        Log.Info(Invariant($"Current skin {skinID}"));
        skins[skinID].SetActive(false);
        Log.Info(Invariant($"Set active skin {Player.skin}"));
        skinID = SkinLooks.Shown(skins, Player.skin);
        skins[skinID].SetActive(true);
    }

    protected override void OnEnable() => Player.OnSkinChange += Refresh;

    protected override void OnDisable() => Player.OnSkinChange -= Refresh;

    protected override void Start()
    {
        GlobalHelpers.DeactiveChildren(Transform);
        skinID = 0;
        Refresh();
    }
}
