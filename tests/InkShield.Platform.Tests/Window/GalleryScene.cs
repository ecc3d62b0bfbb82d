using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.Tests.Window;

/// <summary>A little of everything the canvas draws, at places the window test knows.</summary>
public static class GalleryScene
{
    public static readonly Vector2 BallCenter = new(0, 4);
    public static readonly Vector2 BlockCenter = new(-2, -6);
    public static readonly Vector2[] Stroke = [new(-3, -2), new(3, -2), new(3, -4)];
    public static readonly Vector2 TextCenter = new(0, 8);
    public static readonly Vector2 BannerCenter = new(540, 1800);

    public static void Build()
    {
        Sprite("Ball", BallCenter, 4, Pictures.Ball(Palette.Coral));
        Sprite("Block", BlockCenter, 2, Pictures.Block(Palette.Mint));
        var line = new SceneObject("Stroke").AddComponent<PolylineRenderer>();
        line.Width = 0.5f;
        line.SetVertices(Stroke);
        var title = new SceneObject("Title");
        title.Transform.Position = TextCenter;
        var text = title.AddComponent<TextRenderer>();
        text.Text = "InkShield";
        text.Size = 1.4f;
        var sparkles = new SceneObject("Sparkles");
        sparkles.Transform.Position = new Vector2(2.5f, 1);
        var effect = sparkles.AddComponent<ParticleEffect>();
        effect.Preset = ParticlePreset.Sparkles;
        effect.Play();
        RenderList.Of(Engine.Current).AddOverlay(new Banner());
    }

    private static void Sprite(string name, Vector2 position, float size, Picture picture)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var sprite = o.AddComponent<SpriteRenderer>();
        sprite.Size = new Vector2(size);
        sprite.Picture = picture;
    }

    /// <summary>A button-like box in UI space, near the bottom of the reference canvas.</summary>
    private sealed class Banner : IOverlayDrawer
    {
        public int Order => 0;

        public void Draw(ICanvas canvas)
        {
            canvas.FillRoundedRect(BannerCenter, new Vector2(420, 140), 40, Palette.Sun);
            canvas.Text("Play", BannerCenter, 80, Palette.Ink);
        }
    }
}
