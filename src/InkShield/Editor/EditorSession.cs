using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Logging;
using InkShield.PlayerLevels;

namespace InkShield.Editor;

/// <summary>
/// The level being made and everything about its editing (history, selection, grid), kept by the engine so it
/// outlives the editor's scene: a play-test comes back to it as it was. The layout is written to its file after
/// every change.
/// </summary>
public sealed class EditorSession
{
    private EditorSession(EditorFiles files, string level, EditorDocument document)
    {
        Files = files;
        Level = level;
        Document = document;
        History = new EditHistory(document);
        History.Changed += OnEdited;
    }

    private readonly LatestProgress proofProgress = new();

    /// <summary>Raised after every edit, undo, redo and kept win.</summary>
    public event Action? Changed;

    public EditorFiles Files { get; }

    public string Level { get; }

    public EditorDocument Document { get; }

    public EditHistory History { get; }

    /// <summary>The selected element's place in the document, or −1.</summary>
    public int Selected { get; set; } = -1;

    public bool Snap { get; set; } = true;

    /// <summary>The level has been won in a play-test since its last change.</summary>
    public bool WonSinceChange { get; private set; }

    /// <summary>The ink the last winning stroke used, in units of pointer travel; null until one won.</summary>
    public float? WinningInk { get; private set; }

    /// <summary>Why the last write failed, or null once one has worked.</summary>
    public string? SaveProblem { get; private set; }

    public EditorElement? SelectedElement => Selected >= 0 && Selected < Document.Elements.Count ? Document.Elements[Selected] : null;

    /// <summary>The level is marked ready: a passed proof of the layout as it is now sits beside its file.</summary>
    public bool IsReady => ProofMark.IsReady(Files.LevelFile(Level), Document.ToLayout());

    /// <summary>The proof running in the background since the ready button was pressed, or null.</summary>
    public Task<ProofVerdict>? Proof { get; private set; }

    /// <summary>How far the running proof has come (written by the proof's thread).</summary>
    public ProofProgress? ProofProgress => proofProgress.Latest;

    /// <summary>The verdict of the last proof, for the status line.</summary>
    public ProofVerdict? LastVerdict { get; private set; }

    /// <summary>The session the engine keeps, if a level is open.</summary>
    public static EditorSession? Of(Engine engine) => engine.TryService<EditorSessionSlot>()?.Current;

    /// <summary>Forgets the open session: the next visit opens a level from its file.</summary>
    public static void Close(Engine engine)
    {
        if (engine.TryService<EditorSessionSlot>() is { } slot)
        {
            slot.Current = null;
        }
    }

    /// <summary>Opens a level of "My levels" to edit, a fresh one when its file is missing or cannot be read.</summary>
    public static EditorSession Open(Engine engine, EditorFiles files, string level)
    {
        var path = files.LevelFile(level);
        string? problem = null;
        var layout = File.Exists(path) ? LayoutFile.Read(path, out problem) : null;
        if (problem is not null)
        {
            // Kept for the player to mend by hand: the fresh level's first write would replace it.
            var aside = path + ".unreadable";
            try
            {
                File.Move(path, aside, overwrite: true);
                Log.Warning($"Level being made cannot be read, starting it afresh (the file is kept as {aside}): {path}: {problem}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Level being made cannot be read nor set aside ({e.Message}), starting it afresh: {path}: {problem}");
            }
        }

        var session = new EditorSession(files, level, layout is null ? EditorDocument.New() : EditorDocument.From(layout));
        session.WinningInk = layout is null ? null : StrokeLength(session.Document.Solution);
        if (layout is null)
        {
            session.Save();
        }

        if (engine.TryService<EditorSessionSlot>() is not { } slot)
        {
            slot = new EditorSessionSlot();
            engine.SetService(slot);
        }

        slot.Current = session;
        Log.Info($"Editing {level}");
        return session;
    }

    /// <summary>Keeps a stroke that won a play-test as the level's solution.</summary>
    public void KeepWin(IReadOnlyList<Vector2> stroke, float inkUsed)
    {
        Document.KeepSolution(stroke);
        WonSinceChange = true;
        WinningInk = inkUsed;
        Save();
        Changed?.Invoke();
    }

    /// <summary>
    /// Starts the proof that marks the level ready to be shared; only a level won since its last change can be. The
    /// winning stroke, kept as the solution, is replayed on an engine of its own under other seeds, hand speeds and
    /// small shifts, the level unprotected must be lost, and random lines tell its difficulty; <see cref="FinishProof"/>
    /// takes the verdict on the game's thread.
    /// </summary>
    public bool MarkReady()
    {
        if (!WonSinceChange || SaveProblem is not null || Proof is not null)
        {
            return false;
        }

        Log.Info($"Proving {Level}");
        Proof = LevelProof.Start(Document.ToLayout(), Level, proofProgress);
        Changed?.Invoke();
        return true;
    }

    /// <summary>Once the proof is done: the level marked ready when it passed for the layout as it still is, else the verdict kept beside it.</summary>
    public void FinishProof()
    {
        if (Proof is not { IsCompleted: true } proof)
        {
            return;
        }

        Proof = null;
        if (!proof.IsCompletedSuccessfully)
        {
            Log.Warning($"The proof of {Level} stopped: {proof.Exception?.GetBaseException().Message}");
            Changed?.Invoke();
            return;
        }

        LastVerdict = proof.Result;
        var file = Files.LevelFile(Level);
        var layout = Document.ToLayout();
        try
        {
            if (LastVerdict.Passed && LastVerdict.LayoutHash == LayoutHash.Of(layout))
            {
                ProofMark.MarkReady(file, layout, LastVerdict);
                Log.Info($"Level ready: {Level}, {LastVerdict.Summary}");
            }
            else
            {
                ProofMark.Keep(file, LastVerdict);
                Log.Info($"Level not ready: {Level}, {(LastVerdict.Passed ? "changed while it was proved" : LastVerdict.Summary)}");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveProblem = e.Message;
            Log.Warning($"Level not marked ready: {e.Message}");
        }

        Changed?.Invoke();
    }

    public void Save()
    {
        try
        {
            LayoutFile.Write(Files.LevelFile(Level), Document.ToLayout());
            SaveProblem = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveProblem = e.Message;
            Log.Warning($"Level being made not saved: {e.Message}");
        }
    }

    private void OnEdited(int selected)
    {
        Selected = selected;
        WonSinceChange = false;
        Save();
        Changed?.Invoke();
    }

    private static float? StrokeLength(IReadOnlyList<float[]> points) => points.Count < 2
        ? null
        : points.Zip(points.Skip(1), (a, b) => Vector2.Distance(new Vector2(a[0], a[1]), new Vector2(b[0], b[1]))).Sum();

    /// <summary>Keeps the last progress the proof's thread reported; the editor reads it each frame.</summary>
    private sealed class LatestProgress : IProgress<ProofProgress>
    {
        private volatile ProofProgress? latest;

        public ProofProgress? Latest => latest;

        public void Report(ProofProgress value) => latest = value;
    }
}
