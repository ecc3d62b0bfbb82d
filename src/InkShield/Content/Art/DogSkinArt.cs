/*
 * Lists the shop's looks as plain data for DogArt to paint. A look is found by its position, 0 to
 * 5, so reordering or inserting entries changes which look an id stands for.
 */
using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>The six looks of the shop, by skin id: each a different coat, pattern and headwear.</summary>
internal static class DogSkinArt
{
    /// <summary>
    /// A Plain coat never shows its pattern colour and DogHat.None never shows its hat colour, but
    /// the record needs both values.
    /// </summary>
    public static readonly IReadOnlyList<DogSkin> Skins =
    [
        new(Palette.Fur, Palette.Soil, Palette.Cream, DogPattern.EyePatch, Palette.Soil, DogHat.None, Color.White),
        new(Palette.Cream, Palette.Outline, Color.White, DogPattern.Spots, Palette.Outline, DogHat.PartyHat, Palette.Coral),
        new(Palette.Honey, Palette.Darker(Palette.Honey, 0.25f), Palette.Cream, DogPattern.Plain, Palette.Honey, DogHat.Cap, Palette.Ice),
        new(Palette.Stone, Palette.Darker(Palette.Stone, 0.35f), Color.White, DogPattern.Stripes, Palette.Darker(Palette.Stone, 0.3f), DogHat.Beanie, Palette.Mint),
        new(new Color(150, 102, 78), new Color(104, 68, 56), Palette.Fur, DogPattern.Plain, Palette.Fur, DogHat.Crown, Palette.Sun),
        new(Palette.Rose, Palette.Lilac, Palette.Cream, DogPattern.Spots, Color.White, DogHat.Bow, Palette.Coral),
    ];
}
