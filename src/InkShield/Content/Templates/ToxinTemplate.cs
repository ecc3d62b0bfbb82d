using System.Numerics;
using InkShield.Content.Art;
using InkShield.Platform.Core;

namespace InkShield.Content.Templates;

/// <summary>The look of toxin: a green pool whose bubbles swell on the surface and float up.</summary>
internal static class ToxinTemplate
{
    public static void Dress(SceneObject hazard, Vector2 size, bool round)
    {
        HazardLooks.Animated(hazard, size, ToxinArt.Frames(round), 2.2f);
        HazardLooks.Emitter(hazard, size, round, ToxinArt.Bubbles);
    }
}
