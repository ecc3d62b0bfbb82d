using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Scenes.Art;

namespace InkShield.Scenes.Templates;

/// <summary>The look of toxin: a green pool whose bubbles swell on the surface and float up.</summary>
internal static class ToxinTemplate
{
    public static void Dress(SceneObject hazard, Vector2 size, bool round)
    {
        HazardLooks.Animated(hazard, size, ToxinArt.Frames(round), 2.2f);
        HazardLooks.Emitter(hazard, size, round, ToxinArt.Bubbles);
    }
}
