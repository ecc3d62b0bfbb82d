using InkShield.Platform.Core;
using InkShield.Profile;

namespace InkShield.Menus;

/// <summary>Keeps some menu objects out of the way during the very first launch.</summary>
public sealed class MenuButtons : Component
{
    /// <summary>Hidden while the launch count is 1 or less.</summary>
    public SceneObject[] dontShowOnStart = [];

    protected override void Start()
    {
        if (Player.GetInt(PreferenceKeys.Starts) > 1)
        {
            return;
        }

        foreach (var o in dontShowOnStart)
        {
            o.SetActive(false);
        }
    }
}
