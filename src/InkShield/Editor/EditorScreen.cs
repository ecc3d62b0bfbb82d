/*
 * Builds the editor's components and widgets once per scene and wires them together. Build creates
 * the stage, controls, pointer, overlay, keys and level list around one shared EditorSession, then
 * the helpers lay out each bar. Button handlers call methods of EditorControls or TuningBar, and
 * the widgets that must change later are handed back through fields such as controls.undo and
 * pointer.palette. The order in Build matters, because each step uses objects made by the ones
 * before it.
 */
using System.Numerics;
using InkShield.Content.Art;
using InkShield.Content.Templates;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;

namespace InkShield.Editor;

/// <summary>
/// The editor's screen: the stage in the middle at three quarters of the play area's size, the palette in the side
/// columns, the level's name, the way back and the level list above, the selection's values under them, the ink
/// budget and the tools below. Positions are pixels of the 1080×1920 canvas.
/// </summary>
public static class EditorScreen
{
    private const float Side = EditorView.SideWidth;
    private const float Bar = EditorView.BarHeight;
    private const float Bottom = 1920 - Bar;
    private const int PaletteRows = 8;
    private const float PaletteButton = 112;
    /// <summary>
    /// The tool row's centre line, 172 pixels below the top of the bottom bar; the ink slider sits
    /// above it at Bottom + 70.
    /// </summary>
    private const float ToolsY = Bottom + 172;

    public static readonly Vector2 ReadyCentre = new(935, ToolsY);

    /// <summary>The middle of the palette's button for <see cref="EditorPalette.Entries"/>[<paramref name="index"/>]: eight down the left column, the rest down the right.</summary>
    public static Vector2 PaletteCentre(int index) =>
        new(index < PaletteRows ? Side / 2 : 1080 - (Side / 2), Bar + ((index % PaletteRows) * PaletteSlot) + 72);

    /// <summary>
    /// The height between the two bars shared equally among eight rows. Index 9, for example, falls
    /// in the right column's second row, at Bar + PaletteSlot + 72. An index of 16 or more would
    /// land on buttons already in the right column.
    /// </summary>
    private static float PaletteSlot => (Bottom - Bar) / PaletteRows;

    public static void Build(EditorSession session)
    {
        var root = new SceneObject("Editor");
        var stage = root.AddComponent(new EditorStage { session = session });
        // Runs before PaletteColumns, which reads this stage's PaletteLooks to make the button
        // icons.
        stage.Prepare();
        // The frame's strips block the pointer, so EditorPointer treats a press on them as being
        // over a widget and leaves the selection alone.
        var canvas = EditorPanelWidgets.Frame();
        var controls = root.AddComponent(new EditorControls { session = session, stage = stage });
        var pointer = root.AddComponent(new EditorPointer { session = session, stage = stage, controls = controls });
        root.AddComponent(new EditorOverlay { session = session, pointer = pointer, stage = stage, SortingLayer = EditorLook.OverlayLayer });
        root.AddComponent(new EditorKeys { controls = controls });
        controls.list = root.AddComponent(new EditorLevelList { session = session });

        TopBar(canvas, session, controls);
        controls.tuning = Tuning(canvas, controls);
        controls.ink = Ink(canvas, controls);
        Tools(canvas, controls);
        // Assigned last because the buttons need the stage and controls; until then the pointer's
        // palette is an empty array, in which no button is found held.
        pointer.palette = PaletteColumns(canvas, stage, controls);
    }

    private static void TopBar(Transform canvas, EditorSession session, EditorControls controls)
    {
        EndPanelWidgets.Button("Back", canvas, new Vector2(90, 92), new Vector2(128), EndPanelWidgets.Home, IconArt.Home(Palette.Cream), string.Empty, controls.BackToMenu);
        var pill = EndPanelWidgets.Picture("LevelName", canvas, new Vector2(540, 92), new Vector2(640, 112), PanelArt.Pill(Palette.Cream));
        // Level has no setter, so the name is read once; showing another level's name takes a new
        // session and a newly built screen.
        var name = EndPanelWidgets.Label("Name", pill.Transform, new Vector2(320, 56), new Vector2(500, 100), session.Level.ToUpperInvariant(), 54, Palette.Outline);
        name.OutlineWidth = 0;
        controls.readyMark = EndPanelWidgets.Picture("ReadyMark", pill.Transform, new Vector2(590, 56), new Vector2(72), MenuIconArt.Check);
        EndPanelWidgets.Button("Levels", canvas, new Vector2(990, 92), new Vector2(128), EndPanelWidgets.Cool, MenuIconArt.Levels, string.Empty, controls.ShowList);
        controls.status = EndPanelWidgets.Label("Status", canvas, new Vector2(540, 196), new Vector2(1040, 70), string.Empty, 40);
    }

    private static TuningBar Tuning(Transform canvas, EditorControls controls)
    {
        var bar = EndPanelWidgets.Box("Tuning", canvas, new Vector2(540, 196), new Vector2(1080, 80));
        var tuning = bar.AddComponent(new TuningBar { controls = controls });
        var slots = new SceneObject[3];
        var captions = new TextLabel[3];
        var values = new TextLabel[3];
        for (var i = 0; i < slots.Length; i++)
        {
            // A copy for the two handlers below: lambdas capture the loop variable itself, so with
            // i both would pass 3 once the loop has ended.
            var slot = i;
            slots[i] = EndPanelWidgets.Box($"Knob{i}", bar.Transform, new Vector2(180 + (i * TuningBar.SlotSpacing), 40), new Vector2(330, 80));
            captions[i] = EndPanelWidgets.Label("Caption", slots[i].Transform, new Vector2(62, 40), new Vector2(124, 70), string.Empty, 32);
            captions[i].Align = TextAlign.Right;
            EndPanelWidgets.Button("Less", slots[i].Transform, new Vector2(162, 40), new Vector2(62), Palette.Coral, EditorIconArt.Minus, string.Empty, () => tuning.Step(slot, -1));
            values[i] = EndPanelWidgets.Label("Value", slots[i].Transform, new Vector2(228, 40), new Vector2(70, 70), string.Empty, 34);
            EndPanelWidgets.Button("More", slots[i].Transform, new Vector2(294, 40), new Vector2(62), EndPanelWidgets.Go, EditorIconArt.Plus, string.Empty, () => tuning.Step(slot, 1));
        }

        // The three arrays run in parallel: index i is one knob's box, caption and value, and the
        // same number is what its buttons pass to Step.
        tuning.slots = slots;
        tuning.captions = captions;
        tuning.values = values;
        return tuning;
    }

    private static InkBar Ink(Transform canvas, EditorControls controls)
    {
        var label = EndPanelWidgets.Label("InkLabel", canvas, new Vector2(145, Bottom + 62), new Vector2(250, 70), string.Empty, 44);
        var track = EndPanelWidgets.Box("InkSlider", canvas, new Vector2(640, Bottom + 70), new Vector2(700, 30));
        var slider = track.AddComponent(new Slider { MinValue = InkBar.MinInk, MaxValue = InkBar.MaxInk, FillColor = Palette.Ink, RimColor = Palette.Outline });
        var marks = new UiRect[3];
        for (var i = 0; i < marks.Length; i++)
        {
            var mark = new SceneObject($"Stars{i + 1}", track.Transform);
            // Each mark is just tall enough for its stack. StarMark needs 30 pixels plus 23.8 per
            // star at width 28, so three stars take 101.4 of the 102 given. The last argument is
            // minus half the height plus 8, giving −19, −31 and −43, so that the feet line up
            // whatever the height.
            marks[i] = mark.AddComponent<UiRect>().Place(new Vector2(0, 1), new Vector2(28, 30 + ((i + 1) * 24)), new Vector2(0, -((30 + ((i + 1) * 24)) / 2) + 8));
            mark.AddComponent(new Image { Picture = EditorPanelWidgets.StarMark(i + 1) });
        }

        return canvas.SceneObject.AddComponent(new InkBar { controls = controls, slider = slider, label = label, marks = marks });
    }

    private static void Tools(Transform canvas, EditorControls controls)
    {
        const float y = ToolsY;
        // Icons 110 wide stand 130 apart, leaving gaps of 20. Delete ends at 520, PLAY covers 540
        // to 790 and READY 810 to 1060, so the row keeps 20 pixels at both ends; widening one
        // button means moving its neighbours.
        var icon = new Vector2(110, 100);
        controls.undo = EndPanelWidgets.Button("Undo", canvas, new Vector2(75, y), icon, EndPanelWidgets.Cool, EditorIconArt.Undo, string.Empty, controls.Undo);
        controls.redo = EndPanelWidgets.Button("Redo", canvas, new Vector2(205, y), icon, EndPanelWidgets.Cool, EditorIconArt.Redo, string.Empty, controls.Redo);
        controls.grid = EndPanelWidgets.Button("Grid", canvas, new Vector2(335, y), icon, EditorLook.On, EditorIconArt.Grid, string.Empty, controls.ToggleGrid);
        controls.delete = EndPanelWidgets.Button("Delete", canvas, new Vector2(465, y), icon, Palette.Coral, EditorIconArt.Bin, string.Empty, controls.Delete);
        EndPanelWidgets.Button("PlayTest", canvas, new Vector2(665, y), new Vector2(250, 100), EndPanelWidgets.Go, IconArt.Play(Palette.Cream), "PLAY", controls.PlayTest);
        controls.ready = EndPanelWidgets.Button("Ready", canvas, ReadyCentre, new Vector2(250, 100), Palette.Honey, EditorIconArt.Flag, "READY", controls.MarkReady);
    }

    /// <summary>
    /// Returns the buttons in the order of EditorPalette.Entries, which EditorPointer relies on: it
    /// takes the index of the held button as the index of the entry to place.
    /// </summary>
    private static Button[] PaletteColumns(Transform canvas, EditorStage stage, EditorControls controls)
    {
        var entries = EditorPalette.Entries;
        var buttons = new Button[entries.Count];
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            var centre = PaletteCentre(i);
            // A click places the entry in the middle, while a drag is handled by EditorPointer,
            // which places nothing when the release is over a widget.
            buttons[i] = EndPanelWidgets.Button($"Palette {entry.Caption}", canvas, centre, new Vector2(PaletteButton), Palette.Sky, PaletteIcon.Of(stage.PaletteLooks[i]), string.Empty, () => controls.PlaceInMiddle(entry));
            // The button reaches 56 pixels below its centre and the caption's box begins at 58, so
            // the two stay 2 pixels apart.
            EndPanelWidgets.Label("Caption", canvas, centre + new Vector2(0, 78), new Vector2(Side, 40), entry.Caption, 26);
        }

        return buttons;
    }
}
