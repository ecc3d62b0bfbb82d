/*
 * Selects how text is aligned; an unset value means Left.
 */
namespace InkShield.Platform.Rendering;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
