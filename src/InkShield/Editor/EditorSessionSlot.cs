namespace InkShield.Editor;

/// <summary>The engine's open editor session, if any: a play-test leaves it open, leaving the editor closes it.</summary>
public sealed class EditorSessionSlot
{
    public EditorSession? Current { get; set; }
}
