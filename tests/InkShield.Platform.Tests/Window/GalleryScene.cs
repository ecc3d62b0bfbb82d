/*
 * Builds a scene that mixes sprites, a stroke, text, particles and a UI button. Build creates the
 * world objects first, using Sprite for the two pictures, and then AddPlayButton makes a separate
 * UI canvas with a labelled button. The public positions are the same values the scene is built
 * from, so a test that reads them stays in step when one is moved.
 */
using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Platform.Tests.Rendering;
using InkShield.Platform.UI;

namespace InkShield.Platform.Tests.Window;

/// <summary>A little of everything the canvas draws, at places the window test knows.</summary>
public static class GalleryScene
{
    public static readonly Vector2 BallCenter = new(0, 4);
    public static readonly Vector2 BlockCenter = new(-2, -6);
    /// <summary>
    /// Two segments with a right-angled corner at (3, -2), so the join between them is drawn as
    /// well.
    /// </summary>
    public static readonly Vector2[] Stroke = [new(-3, -2), new(3, -2), new(3, -4)];
    public static readonly Vector2 TextCenter = new(0, 8);
    /// <summary>
    /// Unlike the world positions above, this is in reference-canvas units: the 420×140 button
    /// spans x 330 to 750 and y 1730 to 1870.
    /// </summary>
    public static readonly Vector2 BannerCenter = new(540, 1800);

    public static void Build()
    {
        Sprite("Ball", BallCenter, 4, Pictures.Ball(SampleColors.Coral));
        Sprite("Block", BlockCenter, 2, Pictures.Block(SampleColors.Mint));
        var line = new SceneObject("Stroke").AddComponent<PolylineRenderer>();
        line.Width = 0.5f;
        line.SetVertices(Stroke);
        var title = new SceneObject("Title");
        title.Transform.Position = TextCenter;
        var text = title.AddComponent<TextRenderer>();
        text.Text = "InkShield";
        text.Size = 1.4f;
        var facingLeft = new SceneObject("Facing left");
        facingLeft.Transform.Position = new Vector2(-3, 1);
        // The negative X scale mirrors the object, which exercises how text is drawn under a
        // flipped transform.
        facingLeft.Transform.LocalScale = new Vector2(-1, 1);
        var caption = facingLeft.AddComponent<TextRenderer>();
        caption.Text = "still reads";
        caption.Size = 0.6f;
        var sparkles = new SceneObject("Sparkles");
        sparkles.Transform.Position = new Vector2(2.5f, 1);
        var effect = sparkles.AddComponent<ParticleEffect>();
        effect.Preset = new ParticlePreset { Burst = 18, Rate = 10, MaxSpeed = 1.4f, Width = 0.4f, StartSize = 0.5f, Twinkle = true, Colors = [SampleColors.Sun, Color.White] };
        // The preset is assigned before Play, so the effect starts with these settings.
        effect.Play();
        AddPlayButton();
    }

    private static void Sprite(string name, Vector2 position, float size, Picture picture)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var sprite = o.AddComponent<SpriteRenderer>();
        sprite.Size = new Vector2(size);
        sprite.Picture = picture;
    }

    /// <summary>A real widget, so the window's UI pass is seen drawing the widget tree.</summary>
    private static void AddPlayButton()
    {
        var canvas = new SceneObject("Canvas").AddComponent<UiCanvas>();
        var play = new SceneObject("Play", canvas.Transform);
        // The rect is added before the button because a widget takes its object's existing UiRect
        // as its layout. The zero anchor measures the centre from the canvas corner.
        play.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(420, 140), BannerCenter);
        play.AddComponent<Button>().Color = SampleColors.Sun;
        var label = new SceneObject("Label", play.Transform);
        // Stretching without an inset gives the label the button's whole rect, so the label has no
        // size of its own to keep in step.
        label.AddComponent<UiRect>().Stretch();
        var text = label.AddComponent<TextLabel>();
        text.Text = "Play";
        text.Color = Shades.Ink;
    }
}
