using System.Numerics;
using InkShield.Content.Art;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Templates;

/// <summary>The look of lava: a rolling glowing surface and embers rising from it.</summary>
internal static class LavaTemplate
{
    public static void Dress(SceneObject hazard, Vector2 size, bool round)
    {
        HazardLooks.Animated(hazard, size, LavaArt.Frames(round), 1.6f);
        HazardLooks.Emitter(hazard, size, round, LavaArt.Embers);
    }
}
