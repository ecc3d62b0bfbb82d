using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Rendering;
using InkShield.Platform.Scenes;

namespace InkShield.Platform.Tests.Window;

public sealed class WindowSmokeTests
{
    private const int Tolerance = 4;

    private static void AssertNear(Color expected, Color actual, string where) =>
        Assert.True(
            Math.Abs(expected.R - actual.R) <= Tolerance && Math.Abs(expected.G - actual.G) <= Tolerance && Math.Abs(expected.B - actual.B) <= Tolerance,
            $"{where}: expected {expected}, got {actual}");

    [WindowFact]
    public void GalleryShowsEachShapeWhereTheWorldPutsIt()
    {
        // Kept beside the test binaries so a failing run can be looked at.
        var path = Path.Combine(AppContext.BaseDirectory, "screenshots", "gallery.png");
        using var host = new WindowHost(
            [new SceneDefinition("Gallery", GalleryScene.Build)],
            new WindowHostOptions { ExitAfterFrames = 20, ScreenshotPath = path, TargetFps = 0, Seed = 3 });
        host.Run();
        var camera = host.Engine.Camera;
        var image = PngImage.Load(path);
        Color At(Vector2 world)
        {
            var p = camera.WorldToScreen(world);
            return image[(int)p.X, (int)p.Y];
        }

        Assert.Equal(20, host.FramesRun);
        Assert.True(image.Width >= camera.Viewport.X + camera.Viewport.Width - 1, $"screenshot is {image.Width} wide");
        AssertNear(Palette.Sky, image[(int)camera.Viewport.X + 3, (int)camera.Viewport.Y + 3], "corner");
        AssertNear(Palette.Coral, At(GalleryScene.BallCenter), "ball");
        AssertNear(Palette.Mint, At(GalleryScene.BlockCenter), "block");
        AssertNear(Palette.Ink, At(new Vector2(0, -2)), "stroke");
        AssertNear(Palette.Ink, At(new Vector2(3, -3)), "stroke going down");
        AssertNear(Palette.Sky, At(new Vector2(0, -3)), "below the stroke");
        var scale = camera.Viewport.Width / 1080;
        var banner = new Vector2(camera.Viewport.X, camera.Viewport.Y) + (GalleryScene.BannerCenter - new Vector2(150, 0)) * scale;
        AssertNear(Palette.Sun, image[(int)banner.X, (int)banner.Y], "banner");
        var textRow = camera.WorldToScreen(GalleryScene.TextCenter);
        var inked = Enumerable.Range((int)(textRow.X - 150), 300).Count(x => image[x, (int)textRow.Y].R < 120);
        Assert.True(inked > 10, $"the title row holds only {inked} dark pixels");
    }

    [WindowFact(NeedsXdotool = true)]
    public void APressInTheWindowReachesTheGameAtItsWorldPoint()
    {
        PressRecorder? recorder = null;
        using var host = new WindowHost(
            [new SceneDefinition("Press", () => recorder = new SceneObject("Recorder").AddComponent<PressRecorder>())],
            new WindowHostOptions { Title = "InkShield press test", ExitAfterFrames = 240 });
        var pressing = Task.Run(() => Xdotool.PressWhenShown("InkShield press test", 540, 320));

        host.Run();
        pressing.Wait();

        var expected = host.Engine.Camera.ScreenToWorld(new Vector2(540, 320));
        var press = Assert.Single(recorder!.Presses);
        Assert.InRange(Vector2.Distance(expected, press), 0, 0.1f);
        Assert.True(press.X > 0 && press.Y > 0, $"a press right of centre and high up lands at {press} in the world");
    }
}
