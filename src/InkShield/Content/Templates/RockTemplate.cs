using System.Numerics;
using InkShield.Content.Art;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Templates;

/// <summary>The look of a rock: a cracked boulder filling its shape.</summary>
internal static class RockTemplate
{
    public static void Dress(SceneObject hazard, Vector2 size, bool round) =>
        hazard.AddComponent(new SpriteRenderer { Picture = RockArt.Picture, Size = round ? size * 1.04f : size, SortingOrder = WorldDepth.Hazard });
}
