namespace InkShield.Editor;

/// <summary>An element added at a place in the order (on top of the others when it is the last).</summary>
public sealed record PlaceElement(int Index, EditorElement Element) : IEditCommand
{
    public string Name => $"place {ElementNames.Of(Element.Kind)}";

    public int Apply(EditorDocument document)
    {
        document.Insert(Index, Element);
        return Index;
    }

    public int Revert(EditorDocument document)
    {
        document.RemoveAt(Index);
        return -1;
    }
}
