/*
 * Checks that a sprite passes its size and tint to its picture and places the result by its
 * transform and flip. The pictures are small lambdas that either note what they were given or draw
 * one circle on a RecordingCanvas. The size rules are tested apart: it starts at one by one and
 * refuses negative values.
 */
using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.Tests.Rendering;

public sealed class SpriteRendererTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void SizeIsWhatThePictureIsGiven()
    {
        var sprite = new SceneObject("Box").AddComponent<SpriteRenderer>();
        Assert.Equal(Vector2.One, sprite.Size);
        sprite.Size = new Vector2(2, 0.5f);
        // Starts as null, so the test also fails if the picture is never called.
        Vector2? given = null;
        sprite.Picture = (_, size, _) => given = size;

        sprite.Draw(new RecordingCanvas());

        Assert.Equal(new Vector2(2, 0.5f), sprite.Size);
        Assert.Equal(new Vector2(2, 0.5f), given);
    }

    [Fact]
    public void NegativeSizeIsRefused()
    {
        var sprite = new SceneObject("Box").AddComponent<SpriteRenderer>();
        Assert.Throws<ArgumentOutOfRangeException>(() => sprite.Size = new Vector2(-1, 1));
        // The refused value must leave the old size in place.
        Assert.Equal(Vector2.One, sprite.Size);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, -1)]
    public void PictureIsPlacedOnTheObjectAndFlipped(bool flipX, float expectedX)
    {
        var sprite = new SceneObject("Ball").AddComponent<SpriteRenderer>();
        sprite.Transform.Position = new Vector2(3, 4);
        sprite.FlipX = flipX;
        sprite.Tint = new Color(255, 0, 0);
        // The circle sits off centre so that a flip shows: it lands at 3 + 1 = 4 plain and 3 - 1 =
        // 2 flipped. White multiplied by the tint gives the tint itself.
        sprite.Picture = (canvas, _, tint) => canvas.FillCircle(new Vector2(1, 0), 0.5f, Color.White.Multiply(tint));
        var canvas = new RecordingCanvas();

        sprite.Draw(canvas);

        var circle = Assert.Single(canvas.Circles);
        Assert.Equal(new Vector2(3 + expectedX, 4), circle.Center);
        Assert.Equal(new Color(255, 0, 0), circle.Color);
        Assert.Equal(0, canvas.Depth);
    }
}
