using InkShield.Content.Art;
using InkShield.Content.Layout;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Templates;

/// <summary>An area the pen refuses: a trigger on the no-draw layer (nothing bumps into it), drawn hatched.</summary>
public static class NoDrawZoneTemplate
{
    public static SceneObject Build(Transform parent, ShapeSpec spec) => parent.SceneObject.Engine.Lifecycle.Build(() =>
    {
        var zone = WallTemplate.Place(new SceneObject("NoDraw", parent) { Layer = Layers.NoDraw }, spec);
        WallTemplate.AddCollider(zone, spec, isTrigger: true);
        zone.AddComponent(new SpriteRenderer { Picture = NoDrawArt.For(spec), Size = WallTemplate.SizeOf(spec), SortingOrder = WorldDepth.NoDraw });
        return zone;
    });
}
