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
    private const int NameLength = 22;

    /// <summary>A level that plays has its stars and its play button beside the line; a refused one has the whole row.</summary>
    private const int InfoLength = 46;
    private const int RefusalLength = 150;

    /// <summary>A reason longer than this is written smaller, on two lines, so the whole of it fits the row.</summary>
    private const int LongLine = 60;

    private const float InfoSize = 27;
    private const float LongInfoSize = 21;

    public TextLabel title = null!;

    public TextLabel info = null!;

    public ButtonStar[] stars = [];

    public Button play = null!;

    public SceneObject heading = null!;

    public Color infoColor;

    public Color refusedColor;

    /// <summary>The same two on a pack's dark heading.</summary>
    public Color headingColor;

    public Color headingRefusedColor;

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
            ShowInfo(Fit(entry.Pack.Note ?? Count(entry.Pack.Levels.Count), RefusalLength));
            info.Color = entry.Pack.Note?.StartsWith("cannot", StringComparison.Ordinal) == true ? headingRefusedColor : headingColor;
            ShowStars(null);
            play.SceneObject.SetActive(false);
            return;
        }

        title.Text = Fit(level.Name, NameLength);
        ShowInfo(level.Playable ? Fit(ProofLine(level), InfoLength) : Fit(level.RefusalText, RefusalLength));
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

    private static string ProofLine(PackLevel level) => ProofMark.Read(level.FilePath, level.Layout!) switch
    {
        null => "not proven yet",
        { Ready: true } mark => "ready, " + mark.Difficulty,
        { Passed: true } mark => "proven, " + mark.Difficulty,
        var mark => mark.Verdict,
    };

    private void ShowInfo(string text)
    {
        var split = text.Length > LongLine ? text.LastIndexOf(' ', text.Length / 2 + 8) : -1;
        info.Text = split > 0 ? text[..split] + "\n" + text[(split + 1)..] : text;
        info.Size = text.Length > LongLine ? LongInfoSize : InfoSize;
    }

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
