namespace InkShield.Editor;

/// <summary>An element moved, turned, resized or tuned: its values before and after.</summary>
public sealed record ChangeElement(int Index, EditorElement Before, EditorElement After, string What) : IEditCommand
{
    public string Name => $"{What} {ElementNames.Of(After.Kind)}";

    public int Apply(EditorDocument document)
    {
        document.Set(Index, After);
        return Index;
    }

    public int Revert(EditorDocument document)
    {
        document.Set(Index, Before);
        return Index;
    }
}
