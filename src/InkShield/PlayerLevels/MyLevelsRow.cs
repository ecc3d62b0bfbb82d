using InkShield.Drawing;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Platform.Storage;
using InkShield.Platform.UI;

namespace InkShield.PlayerLevels;

/// <summary>
/// One row of the "My levels" list: a pack's name over its note, or a level's name, its best stars and a play button,
/// or for a level that cannot be played the reason, in the list's warning colour.
/// </summary>
public sealed class MyLevelsRow : Component
{
    private const int NameLength = 28;
    private const int InfoLength = 58;

    public TextLabel title = null!;

    public TextLabel info = null!;

    public ButtonStar[] stars = [];

    public Button play = null!;

    public SceneObject heading = null!;

    public Color infoColor;

    public Color refusedColor;

    private PackLevel? shown;

    private Action<PackLevel>? playShown;

    /// <summary>Shows <paramref name="entry"/>; a press on play hands its level to <paramref name="onPlay"/>.</summary>
    public void Show(MyLevelsEntry entry, IPreferenceStore store, Action<PackLevel> onPlay)
    {
        heading.SetActive(entry.IsHeading);
        shown = entry.Level;
        playShown = onPlay;
        if (entry.Level is not { } level)
        {
            title.Text = Fit(entry.Pack.Name, NameLength);
            info.Text = Fit(entry.Pack.Note ?? Count(entry.Pack.Levels.Count), InfoLength);
            info.Color = entry.Pack.Note?.StartsWith("cannot", StringComparison.Ordinal) == true ? refusedColor : infoColor;
            ShowStars(null);
            play.SceneObject.SetActive(false);
            return;
        }

        title.Text = Fit(level.Name, NameLength);
        info.Text = Fit(level.Playable ? ProofLine(level) : level.RefusalText, InfoLength);
        info.Color = level.Playable ? infoColor : refusedColor;
        ShowStars(level.Playable ? PlayerLevelStars.Best(store, level.Pack, level.Name) : null);
        play.SceneObject.SetActive(level.Playable);
    }

    /// <summary>The play button's action, wired once when the row is built.</summary>
    public void PlayShown()
    {
        if (shown is { Playable: true })
        {
            playShown?.Invoke(shown);
        }
    }

    private static string ProofLine(PackLevel level) =>
        ProofMark.Read(level.FilePath, level.Layout!) is { } mark ? (mark.Ready ? "ready, " : "") + mark.Verdict : "not proven yet";

    private void ShowStars(int? best)
    {
        for (var k = 0; k < stars.Length; k++)
        {
            stars[k].SceneObject.SetActive(best is not null);
            stars[k].SetStar(best > k);
        }
    }

    private static string Count(int levels) => levels == 1 ? "1 level" : $"{levels} levels";

    private static string Fit(string text, int length) => text.Length <= length ? text : text[..(length - 3)] + "...";
}
