using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Scenes.Art;

namespace InkShield.Scenes.Templates;

/// <summary>The look of spikes: steel triangles along the hazard's up side.</summary>
internal static class SpikeTemplate
{
    public static void Dress(SceneObject hazard, Vector2 size, bool round) =>
        hazard.AddComponent(new SpriteRenderer { Picture = SpikeArt.For(round), Size = size, SortingOrder = WorldDepth.Hazard });
}
