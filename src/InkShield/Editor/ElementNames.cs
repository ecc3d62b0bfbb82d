/*
 * Maps an element kind to fixed lower-case wording, which ElementLook also uses to name its proxy
 * objects; a kind without an arm falls back to its enum name instead of throwing, so a forgotten
 * one still gets a caption.
 */
namespace InkShield.Editor;

/// <summary>What the editor calls each kind of element, in its captions and its history.</summary>
public static class ElementNames
{
    public static string Of(ElementKind kind) => kind switch
    {
        ElementKind.Dog => "dog",
        ElementKind.Hive => "hive",
        ElementKind.Wall => "wall",
        ElementKind.Lava => "lava",
        ElementKind.Toxin => "toxin",
        ElementKind.Spike => "spikes",
        ElementKind.Rock => "rock",
        ElementKind.MovingRock => "moving rock",
        ElementKind.Fan => "fan",
        ElementKind.Ice => "ice",
        ElementKind.Box => "box",
        ElementKind.NoDraw => "no-draw zone",
        ElementKind.Belt => "belt",
        ElementKind.Honey => "honey",
        _ => kind.ToString(),
    };
}
