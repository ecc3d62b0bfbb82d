using System.Globalization;
using InkShield.Platform.Core;
using InkShield.Platform.UI;

namespace InkShield.Level;

/// <summary>
/// The level header, written once when the level starts (after the level manager has set the number). An event
/// scene is headed by its own number ("EVENT 1"), while the level number it reports stays the one the game counts.
/// </summary>
public sealed class LevelNumber : Component
{
    private const string Prefix = "LEVEL ";
    private const string EventScenePrefix = "Event_";
    private const string EventPrefix = "EVENT ";

    public TextLabel levelNumber = null!;

    protected override void Start()
    {
        levelNumber = GetComponent<TextLabel>()!;
        var scene = SceneObject.Engine.Scenes.ActiveName;
        levelNumber.Text = scene.StartsWith(EventScenePrefix, StringComparison.Ordinal)
            ? EventPrefix + scene[EventScenePrefix.Length..]
            : Prefix + LevelManager.level.ToString(CultureInfo.InvariantCulture);
    }
}
