using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>One look the dog can wear: its colours, a coat pattern and something on its head.</summary>
internal sealed record DogSkin(Color Fur, Color Ears, Color Muzzle, DogPattern Pattern, Color PatternColor, DogHat Hat, Color HatColor);

internal enum DogPattern
{
    Plain,
    Spots,
    EyePatch,
    Stripes,
}

internal enum DogHat
{
    None,
    PartyHat,
    Cap,
    Crown,
    Bow,
    Beanie,
}
