namespace InkShield.Editor;

/// <summary>An element taken out; taking the change back puts it where it was in the order.</summary>
public sealed record DeleteElement(int Index, EditorElement Element) : IEditCommand
{
    public string Name => $"delete {ElementNames.Of(Element.Kind)}";

    public int Apply(EditorDocument document)
    {
        document.RemoveAt(Index);
        return -1;
    }

    public int Revert(EditorDocument document)
    {
        document.Insert(Index, Element);
        return Index;
    }
}
