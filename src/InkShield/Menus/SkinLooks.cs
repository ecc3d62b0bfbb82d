using InkShield.Platform.Core;
using InkShield.Platform.Logging;
using static System.FormattableString;

namespace InkShield.Menus;

/// <summary>Picks the look a dog display shows for a skin id.</summary>
internal static class SkinLooks
{
    /// <summary>The id itself when the display has its look; otherwise (a damaged save) the starter look 0.</summary>
    public static int Shown(SceneObject[] skins, int skinID)
    {
        if (skinID >= 0 && skinID < skins.Length)
        {
            return skinID;
        }

        Log.Warning(Invariant($"Skin {skinID} has no look; showing skin 0"));
        return 0;
    }
}
