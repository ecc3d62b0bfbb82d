using System.Numerics;
using InkShield.Drawing;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Logging;
using InkShield.Platform.UI;

namespace InkShield.Editor;

/// <summary>
/// What the editor's buttons and keys do, and the buttons' state kept in step with the session: undo and redo
/// only with something to take back or make again, delete with a selection, ready once won since the last change.
/// </summary>
public sealed class EditorControls : Component, IUpdate
{
    public EditorSession session = null!;

    public EditorStage stage = null!;

    public Button undo = null!;

    public Button redo = null!;

    public Button delete = null!;

    public Button grid = null!;

    public Button ready = null!;

    public TextLabel status = null!;

    /// <summary>The check beside the level's name, shown while the level is marked ready.</summary>
    public SceneObject readyMark = null!;

    public TuningBar tuning = null!;

    public InkBar ink = null!;

    public EditorLevelList list = null!;

    /// <summary>Places an element on top of the others, unless the level would hold more than a level may.</summary>
    public void Place(PaletteEntry entry, Vector2 at)
    {
        var element = entry.Prototype.MovedTo(EditorGrid.Point(at, session.Snap));
        var layout = session.Document.ToLayout();
        LayoutElements.Into(layout, [.. session.Document.Elements, element]);
        if (LayoutFile.DraftProblem(layout) is { } problem && LayoutFile.DraftProblem(session.Document.ToLayout()) is null)
        {
            status.Text = problem;
            status.SceneObject.SetActive(true);
            Log.Info($"Editor: no room for another {ElementNames.Of(element.Kind)}: {problem}");
            return;
        }

        session.History.Do(new PlaceElement(session.Document.Elements.Count, element));
    }

    /// <summary>A click on a palette button: the element lands in the middle of the play area.</summary>
    public void PlaceInMiddle(PaletteEntry entry) => Place(entry, Vector2.Zero);

    public void Delete()
    {
        if (session.SelectedElement is { } selected)
        {
            session.History.Do(new DeleteElement(session.Selected, selected));
        }
    }

    /// <summary>Moves the selection one grid step in <paramref name="direction"/>, onto the grid while it is on.</summary>
    public void Nudge(Vector2 direction)
    {
        if (session.SelectedElement is { } selected)
        {
            var moved = selected.MovedTo(EditorGrid.Point(selected.Position + (direction * EditorGrid.Step), session.Snap));
            session.History.Do(new ChangeElement(session.Selected, selected, moved, "move"));
        }
    }

    public void Undo() => session.History.Undo();

    public void Redo() => session.History.Redo();

    public void ToggleGrid()
    {
        session.Snap = !session.Snap;
        Log.Info($"Editor grid {(session.Snap ? "on" : "off")}");
        Refresh();
    }

    public void Tune(TuningKnob knob, int direction)
    {
        if (session.SelectedElement is { } selected && knob.Stepped(selected, direction) is var tuned && tuned != selected)
        {
            session.History.Do(new ChangeElement(session.Selected, selected, tuned, "tune"));
        }
    }

    public void SetInk(float budget)
    {
        if (budget != session.Document.Ink)
        {
            session.History.Do(new SetInk(session.Document.Ink, budget, session.Selected));
        }
    }

    /// <summary>Plays the level as it stands; a win keeps its stroke. A level that cannot be played says why instead.</summary>
    public void PlayTest()
    {
        var layout = session.Document.ToLayout();
        if (PlayProblem(layout) is { } problem)
        {
            status.Text = problem;
            Log.Info($"Play-test refused: {problem}");
            return;
        }

        var kept = session;
        LayoutPlay.Open(layout, EditorScene.Name, stroke => kept.KeepWin(stroke, DrawManager.Instance?.Length ?? 0));
    }

    public void MarkReady()
    {
        if (session.MarkReady())
        {
            Refresh();
        }
    }

    public void BackToMenu()
    {
        EditorSession.Close(SceneObject.Engine);
        SceneObject.Engine.Scenes.Load(GameScenes.Menu);
    }

    public void ShowList() => list.Show();

    public void Refresh()
    {
        var history = session.History;
        undo.Interactable = history.CanUndo;
        redo.Interactable = history.CanRedo;
        delete.Interactable = session.SelectedElement is not null;
        var isReady = session.IsReady;
        ready.Interactable = session.WonSinceChange && !isReady && session.Proof is null;
        readyMark.SetActive(isReady);
        grid.Color = session.Snap ? EditorLook.On : EditorLook.Off;
        tuning.Show(session.SelectedElement);
        ink.Show(session.Document.Ink, session.WinningInk);
        status.Text = StatusLine();
        status.SceneObject.SetActive(!tuning.HasKnobs);
    }

    protected override void OnEnable() => session.Changed += Refresh;

    protected override void OnDisable() => session.Changed -= Refresh;

    protected override void Start() => Refresh();

    /// <summary>Follows the background proof: its progress on the status line, its verdict once it is done.</summary>
    public void Update()
    {
        if (session.Proof is null)
        {
            return;
        }

        if (session.Proof.IsCompleted)
        {
            session.FinishProof();
            return;
        }

        status.Text = StatusLine();
    }

    private string StatusLine()
    {
        if (session.SaveProblem is { } saveProblem)
        {
            return "Not saved: " + saveProblem;
        }

        if (session.Proof is not null)
        {
            return session.ProofProgress is { } p ? $"Proving: {p.Done} of {p.Total} plays" : "Proving…";
        }

        if (session.IsReady)
        {
            return "Ready to share: " + session.LastVerdict?.Difficulty;
        }

        if (session.LastVerdict is { Passed: false } failed)
        {
            return "Not ready: " + failed.Reason;
        }

        if (session.WonSinceChange)
        {
            return "Won! Mark it ready, or keep building";
        }

        if (session.Document.Elements.Count == 0)
        {
            return "Drag a dog and a hive onto the level";
        }

        return PlayProblem(session.Document.ToLayout()) ?? "Press PLAY to try it";
    }

    /// <summary>What keeps the level from being played now, in the player's words.</summary>
    private static string? PlayProblem(Content.Layout.LevelLayout layout)
    {
        if (layout.Dogs.Count == 0)
        {
            return "Put a dog in the level to play it";
        }

        if (layout.Hives.Count == 0)
        {
            return "Put a hive in the level to play it";
        }

        // The solution comes from a win: until then it is not asked for.
        return LayoutFile.DraftProblem(layout);
    }
}
