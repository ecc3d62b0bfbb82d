/*
 * Fills the current engine's scene with a fixed amount of drawing work. Build makes the sprites,
 * the line and the emitters, then calls AddWidgets for the buttons; nothing is returned, as the
 * objects are reached through the engine. DrawBee is not called here: it is handed to each sprite
 * as its picture. An engine must be current before Build runs.
 */
using System.Numerics;
using InkShield.Content.Art;
using InkShield.Platform.Animation;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;

namespace InkShield.Bench.Rendering;

/// <summary>A busy frame: a swarm of bee-like sprites, a long drawn line, every particle preset and a screenful of widgets.</summary>
public static class StressScene
{
    public const int Bees = 60;
    public const int LinePoints = 500;
    public const int Widgets = 30;

    public static void Build()
    {
        // Positions and speeds come from the engine's own generator, three draws a bee, so adding
        // or reordering draws changes the layout a given seed yields.
        var random = Engine.Current.Random;
        for (var i = 0; i < Bees; i++)
        {
            var bee = new SceneObject("Bee");
            bee.Transform.Position = new Vector2(random.Range(-5f, 5f), random.Range(-8f, 8f));
            var sprite = bee.AddComponent<SpriteRenderer>();
            sprite.Size = new Vector2(0.9f, 0.7f);
            sprite.Picture = DrawBee;
            sprite.FlipX = i % 2 == 0;
            var buzz = bee.AddComponent<AnimationController>();
            // Durations cycle through five values from 0.3 to 0.5 s, so neighbouring bees fall out
            // of step. The clip has no Offset track, which leaves the position free for other
            // components.
            buzz.AddState("fly", new AnimationClip { Duration = 0.3f + (i % 5 * 0.05f), Loop = true, Rotation = Curves.Wave(12), Scale = Curves.Pulse(0.05f, 2) });
            buzz.DefaultState = "fly";
            bee.AddComponent<Drift>().Speed = random.Range(0.5f, 2f);
        }

        var line = new SceneObject("Line").AddComponent<PolylineRenderer>();
        line.Width = 0.16f;
        line.SetVertices(Enumerable.Range(0, LinePoints).Select(i =>
        {
            // Dividing by LinePoints - 1 makes t reach exactly 1 at the last point, so x runs from
            // -4.5 to 4.5; LinePoints must stay above 1.
            var t = i / (float)(LinePoints - 1);
            return new Vector2(-4.5f + (9 * t), -3 + (2.5f * MathF.Sin(t * 14)));
        }));

        var presets = new[] { Particles.Puff, Particles.Confetti, Particles.AirStream, Particles.Sparkles };
        for (var i = 0; i < presets.Length; i++)
        {
            var emitter = new SceneObject("Particles");
            emitter.Transform.Position = new Vector2(-3 + (2 * i), -7);
            var effect = emitter.AddComponent<ParticleEffect>();
            // The copy raises slow presets to a rate of 20 and leaves the shared preset as it was.
            effect.Preset = presets[i] with { Rate = MathF.Max(presets[i].Rate, 20) };
            effect.Play();
        }

        AddWidgets();
    }

    /// <summary>A HUD's worth of labelled buttons across the top of the screen.</summary>
    private static void AddWidgets()
    {
        var canvas = new SceneObject("Canvas").AddComponent<UiCanvas>();
        for (var i = 0; i < Widgets; i++)
        {
            var button = new SceneObject("Button", canvas.Transform);
            // Five to a row: i = 29 gives column 4, row 5, so (960, 630).
            button.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(180, 90), new Vector2(120 + (i % 5 * 210), 80 + (i / 5 * 110)));
            button.AddComponent<Button>().Color = i % 2 == 0 ? Palette.Sun : Palette.Mint;
            var label = new SceneObject("Label", button.Transform);
            label.AddComponent<UiRect>().Stretch();
            var text = label.AddComponent<TextLabel>();
            text.Text = $"{i + 1}";
            text.Color = Palette.Ink;
            text.Size = 48;
        }
    }

    /// <summary>
    /// Later shapes cover earlier ones, so the wings come first and the dark marks last. Measures
    /// are shares of size, so the bee scales with its sprite.
    /// </summary>
    private static void DrawBee(ICanvas canvas, Vector2 size, Color tint)
    {
        var body = new Vector2(size.X * 0.8f, size.Y * 0.7f);
        canvas.FillCircle(new Vector2(-size.X * 0.08f, size.Y * 0.3f), size.Y * 0.28f, Palette.Wing.Multiply(tint));
        canvas.FillCircle(new Vector2(size.X * 0.12f, size.Y * 0.32f), size.Y * 0.24f, Palette.Wing.Multiply(tint));
        Pictures.SoftBox(canvas, new Vector2(0, -size.Y * 0.1f), body, body.Y / 2, Palette.Sun, tint);
        canvas.FillRect(new Vector2(-size.X * 0.05f, -size.Y * 0.1f), new Vector2(size.X * 0.1f, body.Y * 0.8f), 0, Palette.Outline.Multiply(tint));
        canvas.FillRect(new Vector2(-size.X * 0.22f, -size.Y * 0.1f), new Vector2(size.X * 0.08f, body.Y * 0.65f), 0, Palette.Outline.Multiply(tint));
        canvas.FillCircle(new Vector2(size.X * 0.24f, 0), size.Y * 0.08f, Palette.Outline.Multiply(tint));
    }
}
