/*
 * Assembles a small physics scene in code when its definition is run: sky sprites, a static floor
 * with side walls, a pulsing title and five toys. The toys start as kinematic bodies, so gravity
 * leaves them hanging, and each is handed to one DropOnPress component that also gets the title as
 * its hint. The Draw methods are passed as sprite pictures and work in local coordinates around
 * the sprite's centre with y pointing up. The scenery's sizes depend on each other, so the floor,
 * its picture and the walls must be changed together.
 */
using System.Numerics;
using InkShield.Platform.Animation;
using InkShield.Platform.Core;
using InkShield.Platform.Physics;
using InkShield.Platform.Rendering;
using InkShield.Platform.Scenes;

namespace InkShield.Scenes;

/// <summary>A first scene for the window: a meadow floor and a few toys that drop when the screen is pressed.</summary>
public static class PlaceholderScene
{
    /// <summary>
    /// The initializer runs once, so readers share one definition; the scene objects are made only
    /// when Build is invoked through it.
    /// </summary>
    public static SceneDefinition Definition { get; } = new("Placeholder", Build);

    private static void Build()
    {
        // Order -10 places the sun behind the clouds, which use -9.
        AddSprite("Sun", new Vector2(-3f, 7.4f), new Vector2(2.4f), DrawSun, -10);
        AddCloud(new Vector2(1.8f, 6.6f));
        AddCloud(new Vector2(-1.2f, 4.4f));
        AddFloor();
        var title = new SceneObject("Title");
        title.Transform.Position = new Vector2(0, 2.2f);
        var text = title.AddComponent<TextRenderer>();
        text.Text = "Tap to drop";
        text.Size = 0.9f;
        var pulse = title.AddComponent<AnimationController>();
        pulse.AddState("idle", new AnimationClip { Duration = 1.6f, Loop = true, Scale = Curves.Pulse(0.06f) });
        pulse.DefaultState = "idle";

        // Start positions stay well above the floor's top at y = -6: the lowest ball, centred at
        // -1.6 with radius 0.65, still has 3.75 units to fall.
        var toys = new[]
        {
            (Position: new Vector2(-2.6f, 0.2f), Round: true, Color: Palette.Coral),
            (Position: new Vector2(-0.9f, 0.9f), Round: false, Color: Palette.Wood),
            (Position: new Vector2(0.8f, 0.1f), Round: true, Color: Palette.Mint),
            (Position: new Vector2(2.5f, 0.7f), Round: false, Color: Palette.Lilac),
            (Position: new Vector2(0f, -1.6f), Round: true, Color: Palette.Sun),
        };
        var dropper = new SceneObject("Dropper").AddComponent<DropOnPress>();
        dropper.Hint = title;
        foreach (var toy in toys)
        {
            dropper.Add(AddToy(toy.Position, toy.Round, toy.Color));
        }
    }

    /// <summary>
    /// Returns the renderer and not the object, so a caller such as AddCloud can reach the object
    /// through it and add more components.
    /// </summary>
    private static SpriteRenderer AddSprite(string name, Vector2 position, Vector2 size, Picture picture, int order)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var sprite = o.AddComponent<SpriteRenderer>();
        sprite.Size = size;
        sprite.Picture = picture;
        sprite.SortingOrder = order;
        return sprite;
    }

    private static void AddCloud(Vector2 position)
    {
        var cloud = AddSprite("Cloud", position, new Vector2(2.6f, 1.2f), DrawCloud, -9);
        var drift = cloud.SceneObject.AddComponent<AnimationController>();
        // The wave feeds the x part alone, so a cloud slides sideways around its place and keeps
        // its height.
        drift.AddState("drift", new AnimationClip { Duration = 6f, Loop = true, Offset = t => new Vector2(Curves.Wave(0.4f)(t), 0) });
        drift.DefaultState = "drift";
    }

    private static void DrawSun(ICanvas canvas, Vector2 size, Color tint)
    {
        // The smaller side sets the radius, so the sun stays round in a box that isn't square. For
        // the 2.4 box r is 1.2 and the outer halo 1.8, which reaches past the box.
        var r = MathF.Min(size.X, size.Y) / 2;
        // Painted from the largest circle to the smallest: the opaque disc must come last, or the
        // pale halos would wash over it.
        canvas.FillCircle(Vector2.Zero, r * 1.5f, Palette.Cream.WithAlpha(0.3f).Multiply(tint));
        canvas.FillCircle(Vector2.Zero, r * 1.22f, Palette.Cream.WithAlpha(0.55f).Multiply(tint));
        canvas.FillCircle(Vector2.Zero, r, Palette.Sun.Multiply(tint));
    }

    private static void DrawCloud(ICanvas canvas, Vector2 size, Color tint)
    {
        var white = Palette.Cream.Multiply(tint);
        var r = size.Y * 0.42f;
        // The corner radius is half of the bar's height (0.25 against 0.5 of the size), so the
        // cloud's base ends in full half circles; the two puffs then overlap its upper edge.
        canvas.FillRoundedRect(new Vector2(0, -size.Y * 0.18f), new Vector2(size.X, size.Y * 0.5f), size.Y * 0.25f, white);
        canvas.FillCircle(new Vector2(-size.X * 0.2f, 0), r, white);
        canvas.FillCircle(new Vector2(size.X * 0.12f, size.Y * 0.1f), r * 1.15f, white);
    }

    private static void AddFloor()
    {
        var floor = new SceneObject("Floor");
        // Centred at -8 and 4 high, the floor has its top at y = -6. The collider and the sprite
        // repeat the same size, so toys come to rest on the drawn grass line.
        floor.Transform.Position = new Vector2(0, -8f);
        floor.AddComponent<Body2D>().Kind = BodyKind.Static;
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(12f, 4f);
        var sprite = floor.AddComponent<SpriteRenderer>();
        sprite.Size = new Vector2(12f, 4f);
        sprite.Picture = DrawMeadow;
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            // Unseen walls just past the screen's edges keep rolling toys in view.
            var wall = new SceneObject("Wall");
            // With a width of 1 the wall's inner face lies at 6.125 - 0.5 = 5.625, inside the
            // floor's edge at 6, so there is no gap between floor and wall for a toy to fall
            // through.
            wall.Transform.Position = new Vector2(side * 6.125f, 0);
            wall.AddComponent<Body2D>().Kind = BodyKind.Static;
            wall.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 20f);
        }
    }

    private static void DrawMeadow(ICanvas canvas, Vector2 size, Color tint)
    {
        var top = size.Y / 2;
        canvas.FillRect(Vector2.Zero, size, 0, Palette.Soil.Multiply(tint));
        // The strip is centred 0.35 below the top and 0.7 high, so its upper edge meets the top
        // exactly. It is painted over the soil, and the darker line then covers the seam.
        canvas.FillRect(new Vector2(0, top - 0.35f), new Vector2(size.X, 0.7f), 0, Palette.Grass.Multiply(tint));
        canvas.Polyline([new(-size.X / 2, top), new(size.X / 2, top)], 0.12f, Palette.Darker(Palette.Grass).Multiply(tint));
        // Dots start 0.6 in from the left edge; for a width of 12 they run from -5.4 to 5.0 in
        // nine steps, as the next one, 6.3, would lie outside.
        for (var x = -size.X / 2 + 0.6f; x < size.X / 2; x += 1.3f)
        {
            canvas.FillCircle(new Vector2(x, top - 1.2f), 0.12f, Palette.Darker(Palette.Soil).Multiply(tint));
        }
    }

    /// <summary>
    /// Makes one hanging toy and returns its body, which is what the dropper collects.
    /// </summary>
    private static Body2D AddToy(Vector2 position, bool round, Color color)
    {
        var toy = new SceneObject(round ? "Ball" : "Block");
        toy.Transform.Position = position;
        var body = toy.AddComponent<Body2D>();
        body.Kind = BodyKind.Kinematic;
        // One number serves as the ball's diameter or the block's side, and both collider and
        // sprite are sized from it, so the drawn shape matches the one that collides.
        var size = round ? 1.3f : 1.5f;
        if (round)
        {
            toy.AddComponent<CircleCollider2D>().Radius = size / 2;
        }
        else
        {
            toy.AddComponent<BoxCollider2D>().Size = new Vector2(size);
        }

        var sprite = toy.AddComponent<SpriteRenderer>();
        sprite.Size = new Vector2(size);
        sprite.Picture = round ? Pictures.Ball(color) : Pictures.Block(color);
        return body;
    }
}
