using InkShield.Platform.Logging;

namespace InkShield.Editor;

/// <summary>
/// Every change made to a document, for undo and redo. A new change after an undo drops the changes that were
/// undone. <see cref="Changed"/> is raised after each change, undo and redo, with the element to select.
/// </summary>
public sealed class EditHistory(EditorDocument document)
{
    private readonly Stack<IEditCommand> done = new();
    private readonly Stack<IEditCommand> undone = new();

    public event Action<int>? Changed;

    public EditorDocument Document => document;

    public bool CanUndo => done.Count > 0;

    /// <summary>How many changes an undo after another would take back.</summary>
    public int UndoCount => done.Count;

    public bool CanRedo => undone.Count > 0;

    public string? NextUndo => done.TryPeek(out var c) ? c.Name : null;

    public string? NextRedo => undone.TryPeek(out var c) ? c.Name : null;

    public void Do(IEditCommand command)
    {
        var selected = command.Apply(document);
        done.Push(command);
        undone.Clear();
        Log.Info($"Editor: {command.Name}");
        Changed?.Invoke(selected);
    }

    public bool Undo()
    {
        if (!done.TryPop(out var command))
        {
            return false;
        }

        var selected = command.Revert(document);
        undone.Push(command);
        Log.Info($"Editor: undo {command.Name}");
        Changed?.Invoke(selected);
        return true;
    }

    public bool Redo()
    {
        if (!undone.TryPop(out var command))
        {
            return false;
        }

        var selected = command.Apply(document);
        done.Push(command);
        Log.Info($"Editor: redo {command.Name}");
        Changed?.Invoke(selected);
        return true;
    }
}
