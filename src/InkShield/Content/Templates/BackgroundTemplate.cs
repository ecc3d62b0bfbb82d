using System.Numerics;
using InkShield.Content.Art;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Templates;

/// <summary>The sky and hills behind everything, a little larger than the play area so no letterbox edge shows through.</summary>
public static class BackgroundTemplate
{
    public static readonly Vector2 Size = new(12.5f, 21.5f);

    public static SceneObject Build(Transform parent, int theme) => parent.SceneObject.Engine.Lifecycle.Build(() =>
    {
        var background = new SceneObject("Background", parent);
        background.AddComponent(new SpriteRenderer { Picture = BackgroundArt.For(theme), Size = Size, SortingLayer = WorldDepth.BackgroundLayer });
        return background;
    });
}
