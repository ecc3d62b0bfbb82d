using System.Security.Cryptography;
using System.Text;
using InkShield.Content.Layout;

namespace InkShield.PlayerLevels;

/// <summary>A layout's fingerprint, taken from its written form, so the same layout in another spacing keeps its proof.</summary>
public static class LayoutHash
{
    public static string Of(LevelLayout layout) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(LevelLayoutLoader.ToJson(layout))));
}
