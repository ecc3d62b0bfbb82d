using System.Numerics;
using InkShield.Content.Art;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Templates;

/// <summary>The look of spikes: steel triangles along the hazard's up side.</summary>
internal static class SpikeTemplate
{
    public static void Dress(SceneObject hazard, Vector2 size, bool round) =>
        hazard.AddComponent(new SpriteRenderer { Picture = SpikeArt.For(round), Size = size, SortingOrder = WorldDepth.Hazard });
}
