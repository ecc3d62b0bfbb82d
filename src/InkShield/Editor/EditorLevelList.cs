/*
 * Builds a pop-up page of level buttons on demand and tears it down again. Show reads the level
 * files and wires the buttons to EditorScene.Edit or Close; EditorKeys checks IsOpen to hold back
 * its other keys meanwhile.
 */
using System.Numerics;
using InkShield.Content.Art;
using InkShield.Content.Templates;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;

using InkShield.PlayerLevels;

namespace InkShield.Editor;

/// <summary>
/// The levels of "My levels", newest first, to pick one to edit, and a button for a new one. The page is made
/// afresh each time it opens, so it lists what is on disk now.
/// </summary>
public sealed class EditorLevelList : Component
{
    public const int SortOrder = 60;

    /// <summary>
    /// Rows start at 200 and step by 140, so the seventh sits at 1040; an eighth, at 1180, would
    /// land on the new-level button at 1200.
    /// </summary>
    private const int Shown = 7;

    public EditorSession session = null!;

    private SceneObject? page;

    /// <summary>
    /// Tests Alive as well as null, since a destroyed page may still be referenced here.
    /// </summary>
    public bool IsOpen => page is { Alive: true };

    public void Show()
    {
        Close();
        var files = session.Files;
        var levels = files.MyLevelNames().OrderByDescending(l => File.GetLastWriteTimeUtc(files.LevelFile(l))).Take(Shown).ToArray();
        page = EndPanelWidgets.Page("LevelList", SortOrder);
        EndPanelWidgets.Backdrop(page.Transform);
        var card = EndPanelWidgets.Card(page.Transform, new Vector2(540, 960), new Vector2(800, 1360), Palette.Cream);
        EndPanelWidgets.Ribbon(card.Transform, new Vector2(400, 0), 660, "MY LEVELS", EditorLook.Frame);
        for (var i = 0; i < levels.Length; i++)
        {
            var level = levels[i];
            // A layout that reads as null is replaced by an empty one, so its level still gets a
            // row.
            var ready = ProofMark.IsReady(files.LevelFile(level), LayoutFile.Read(files.LevelFile(level), out _) ?? new());
            EndPanelWidgets.Button($"Level {level}", card.Transform, new Vector2(400, 200 + (i * 140)), new Vector2(660, 116), level == session.Level ? EditorLook.On : EndPanelWidgets.Cool,
                ready ? MenuIconArt.Check : EditorIconArt.Pencil, level.ToUpperInvariant(), () => EditorScene.Edit(SceneObject.Engine, level));
        }

        // The name is picked on the click, not when the page is built.
        EndPanelWidgets.Button("NewLevel", card.Transform, new Vector2(400, 1200), new Vector2(660, 130), Palette.Honey, EditorIconArt.Plus, "NEW LEVEL",
            () => EditorScene.Edit(SceneObject.Engine, files.NewLevelName()));
        EndPanelWidgets.Button("Close", card.Transform, new Vector2(760, 40), new Vector2(110), Palette.Coral, IconArt.Close(Palette.Cream), string.Empty, Close);
    }

    public void Close()
    {
        page?.Destroy();
        page = null;
    }
}
