namespace InkShield.Editor;

/// <summary>One button of the editor's palette: its caption and the element a drag from it places.</summary>
public sealed record PaletteEntry(string Caption, EditorElement Prototype);
