/*
 * Turns an ice spec into a solid, slippery block with a text child for its time. Build adds the
 * collider and picture first, then the label, and last the IceLogic, which receives the lifetime
 * and the text to write on.
 */
using System.Numerics;
using InkShield.Actors;
using InkShield.Content.Art;
using InkShield.Content.Layout;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Physics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Templates;

/// <summary>A solid block of ice with the seconds it has left written on it.</summary>
public static class IceTemplate
{
    public static IceLogic Build(Transform parent, IceSpec spec) => parent.SceneObject.Engine.Lifecycle.Build(() =>
    {
        var size = new Vector2(spec.W, spec.H);
        var ice = new SceneObject("Ice", parent) { Layer = Layers.Ice };
        ice.Transform.Position = new Vector2(spec.X, spec.Y);
        ice.AddComponent(new BoxCollider2D { Size = size, Friction = 0.05f });
        ice.AddComponent(new SpriteRenderer { Picture = IceArt.Picture, Size = size, SortingOrder = WorldDepth.Device });
        var label = new SceneObject("Time", ice.Transform);
        // Three quarters of the block's height, capped at 0.7: a block 0.6 high gets 0.45, and the
        // cap applies from about 0.93 up.
        var text = label.AddComponent(new TextRenderer { Size = MathF.Min(spec.H * 0.75f, 0.7f), Color = Palette.Ink, SortingOrder = WorldDepth.Label });
        var logic = ice.AddComponent(new IceLogic { lifeTime = spec.Life, timeText = text });
        return logic;
    });
}
