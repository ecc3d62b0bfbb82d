namespace InkShield.Editor;

/// <summary>The ink budget changed; the selection stays as it is.</summary>
public sealed record SetInk(float Before, float After, int Selected) : IEditCommand
{
    public string Name => "set the ink";

    public int Apply(EditorDocument document)
    {
        document.Ink = After;
        return Selected;
    }

    public int Revert(EditorDocument document)
    {
        document.Ink = Before;
        return Selected;
    }
}
