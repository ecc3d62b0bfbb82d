using System.Globalization;
using InkShield.Platform.Core;
using InkShield.Platform.UI;

namespace InkShield.Level;

/// <summary>The level header, written once when the level starts (after the level manager has set the number).</summary>
public sealed class LevelNumber : Component
{
    private const string Prefix = "LEVEL ";

    public TextLabel levelNumber = null!;

    protected override void Start()
    {
        levelNumber = GetComponent<TextLabel>()!;
        levelNumber.Text = Prefix + LevelManager.level.ToString(CultureInfo.InvariantCulture);
    }
}
