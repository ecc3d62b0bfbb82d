/*
 * Holds the fixed list of templates that the palette buttons show and that EditorPointer and
 * EditorScreen hand to EditorControls for placing. Entries may share a kind, as WALL and LEDGE do,
 * and differ only in size.
 */
namespace InkShield.Editor;

/// <summary>Every element a level can hold, each in a size and with values that play well as they are placed.</summary>
public static class EditorPalette
{
    /// <summary>
    /// An entry's index is its identity: the buttons, EditorStage.PaletteLooks and
    /// EditorPointer.Carried all use it, so their orders must agree. Position also decides the
    /// column: the first eight go left and the other seven right.
    /// </summary>
    public static readonly IReadOnlyList<PaletteEntry> Entries =
    [
        new("DOG", new EditorElement { Kind = ElementKind.Dog }),
        new("HIVE", new EditorElement { Kind = ElementKind.Hive, Count = 5, Speed = 250 }),
        new("WALL", new EditorElement { Kind = ElementKind.Wall, W = 1, H = 3 }),
        new("LEDGE", new EditorElement { Kind = ElementKind.Wall, W = 4, H = 0.75f }),
        new("LAVA", new EditorElement { Kind = ElementKind.Lava, W = 3, H = 0.75f, Trigger = true }),
        new("TOXIN", new EditorElement { Kind = ElementKind.Toxin, W = 3, H = 0.75f, Trigger = true }),
        new("SPIKES", new EditorElement { Kind = ElementKind.Spike, W = 2.5f, H = 0.5f }),
        new("ROCK", new EditorElement { Kind = ElementKind.Rock, W = 1.25f, H = 1 }),
        new("BOULDER", new EditorElement { Kind = ElementKind.MovingRock, R = 0.5f }),
        new("FAN", new EditorElement { Kind = ElementKind.Fan, W = 2, H = 4, Force = 20 }),
        new("ICE", new EditorElement { Kind = ElementKind.Ice, W = 2, H = 0.5f, Life = 2 }),
        new("BOX", new EditorElement { Kind = ElementKind.Box, W = 1, H = 1 }),
        new("NO INK", new EditorElement { Kind = ElementKind.NoDraw, W = 2.5f, H = 1.5f }),
        new("BELT", new EditorElement { Kind = ElementKind.Belt, W = 3.5f, H = 0.5f, Speed = 1.5f }),
        new("HONEY", new EditorElement { Kind = ElementKind.Honey, W = 2, H = 0.75f }),
    ];
}
