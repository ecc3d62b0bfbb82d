/*
 * Builds the settings panel as a tree of widgets: a page, a backdrop and a card that holds two
 * switch rows and a volume box. Build creates the rows through Row, hands their toggles to a
 * MusicPlate on the page, and gives it the slider once that exists. Nothing here reads or stores a
 * setting; the controls are only created and wired to the plate. The page is hidden last, and the
 * caller gets the plate.
 */
using System.Numerics;
using InkShield.Audio;
using InkShield.Content.Art;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;

namespace InkShield.Content.Templates;

/// <summary>The sound settings panel: effects and music switches and the music volume, built hidden.</summary>
public static class SettingsTemplate
{
    private static readonly Vector2 CardSize = new(900, 860);

    public static MusicPlate Build(Transform parent, Action close)
    {
        var panel = EndPanelWidgets.Page("Settings", -1, parent);
        EndPanelWidgets.Backdrop(panel.Transform);
        var card = EndPanelWidgets.Card(panel.Transform, new Vector2(540, 940), CardSize, Palette.Cream).Transform;
        EndPanelWidgets.Ribbon(card, new Vector2(CardSize.X / 2, 0), 640, "SETTINGS", Palette.Lilac);
        EndPanelWidgets.Button("Close", card, new Vector2(CardSize.X - 60, 60), new Vector2(110), EndPanelWidgets.Warm, IconArt.Close(Palette.Cream), string.Empty, close);
        var sound = Row(card, 250, "SOUND", MenuIconArt.Speaker);
        var music = Row(card, 440, "MUSIC", MenuIconArt.Note);
        var plate = panel.AddComponent(new MusicPlate { sound = sound, music = music });
        // Children are placed in the box's own space, 780 wide (900 - 120), so its middle is x =
        // 390.
        var volume = EndPanelWidgets.Box("Volume", card, new Vector2(CardSize.X / 2, 650), new Vector2(CardSize.X - 120, 180));
        EndPanelWidgets.Label("Caption", volume.Transform, new Vector2((CardSize.X - 120) / 2, 30), new Vector2(CardSize.X - 120, 60), "MUSIC VOLUME", 44, Palette.Ink).OutlineColor = null;
        EndPanelWidgets.Picture("Quiet", volume.Transform, new Vector2(50, 120), new Vector2(60), MenuIconArt.Note);
        // The 500-wide slider spans x 140 to 640, between the quiet note ending at 80 and the loud
        // one starting at 690.
        plate.slider = EndPanelWidgets.Box("Slider", volume.Transform, new Vector2((CardSize.X - 120) / 2, 120), new Vector2(500, 44)).AddComponent<Slider>();
        EndPanelWidgets.Picture("Loud", volume.Transform, new Vector2(CardSize.X - 165, 120), new Vector2(90), MenuIconArt.Note);
        panel.SetActive(false);
        return plate;
    }

    /// <summary>An icon that shows the switch's state and a caption on the left; returns the switch on the right.</summary>
    private static Toggle Row(Transform card, float y, string caption, Func<Func<bool>, Action<ICanvas, RectangleF>> icon)
    {
        var row = EndPanelWidgets.Box(caption, card, new Vector2(CardSize.X / 2, y), new Vector2(CardSize.X - 120, 140));
        var toggle = EndPanelWidgets.Box("Switch", row.Transform, new Vector2(CardSize.X - 240, 70), new Vector2(200, 96)).AddComponent<Toggle>();
        // The icon takes a function, not a value, so each call reads the switch's current state;
        // the toggle must therefore be built first.
        EndPanelWidgets.Picture("Icon", row.Transform, new Vector2(60, 70), new Vector2(90), icon(() => toggle.IsOn));
        EndPanelWidgets.Label("Caption", row.Transform, new Vector2(300, 70), new Vector2(300, 100), caption, 60, Palette.Ink).OutlineColor = null;
        return toggle;
    }
}
