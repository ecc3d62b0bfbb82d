namespace InkShield.Editor;

/// <summary>One change to the level being made, which can be taken back and made again.</summary>
public interface IEditCommand
{
    /// <summary>What the change does, in a few words, for the log.</summary>
    string Name { get; }

    /// <summary>Makes the change; returns the element to select afterwards, or −1 for none.</summary>
    int Apply(EditorDocument document);

    /// <summary>Takes the change back; returns the element to select afterwards, or −1 for none.</summary>
    int Revert(EditorDocument document);
}
