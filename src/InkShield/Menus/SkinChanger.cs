using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Profile;

namespace InkShield.Menus;

/// <summary>
/// Puts the worn skin on a level's dog when the level starts. It does not follow later changes: a skin bought
/// from the end-of-level shop shows from the next level on.
/// </summary>
public sealed class SkinChanger : Component
{
    /// <summary>The looks by skin id, the direct children of this object.</summary>
    public SceneObject[] skins = [];

    protected override void Start()
    {
        GlobalHelpers.DeactiveChildren(Transform);
        skins[SkinLooks.Shown(skins, Player.skin)].SetActive(true);
    }
}
