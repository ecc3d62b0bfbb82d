using System.Diagnostics;
using System.Numerics;
using InkShield.Platform.Hosting;
using InkShield.Platform.Input;
using InkShield.Platform.Rendering;
using InkShield.Platform.Tests.Rendering;
using InkShield.Platform.Tests.Storage;

namespace InkShield.Platform.Tests.Window;

[Collection(ProcessLog.Name)]
public sealed class WindowSmokeTests(WindowSession session) : IClassFixture<WindowSession>
{
    private const int Tolerance = 4;

    // Long enough for a slow or busy machine, where the other test process may hold the display's input for a whole
    // scripted game (the editor's window test holds it about a minute); the frames stop as soon as the input has arrived.
    private static readonly TimeSpan InputWait = TimeSpan.FromMinutes(3);

    private static void AssertNear(Color expected, Color actual, string where) =>
        Assert.True(
            Math.Abs(expected.R - actual.R) <= Tolerance && Math.Abs(expected.G - actual.G) <= Tolerance && Math.Abs(expected.B - actual.B) <= Tolerance,
            $"{where}: expected {expected}, got {actual}");

    /// <summary>Loads the scene (at the end of a frame) and draws its first frame, so the counts read are the scene's own.</summary>
    private static void Show(WindowHost host, string scene)
    {
        host.Engine.Scenes.Load(scene);
        host.RunFrame();
        host.RunFrame();
    }

    [WindowFact]
    public void ShapesThinnerThanTheirInsetDrawTheirOutlineWithoutAFailure()
    {
        using var log = new Storage.LogCapture();
        var path = Path.Combine(AppContext.BaseDirectory, "screenshots", "thin.png");
        var camera = session.Do(host =>
        {
            Show(host, "Thin");
            host.CaptureNextFrame(path);
            host.RunFrame();
            return host.Engine.Camera;
        });

        Assert.Empty(log.Errors);
        var image = PngImage.Read(path);
        var thinnest = camera.WorldToScreen(new Vector2(-4, 0));
        AssertNear(Shades.Outline, image[(int)thinnest.X, (int)thinnest.Y], "the thinnest box");
    }

    [WindowFact]
    public void AKeptPictureLooksLikeItsShapesDrawnOneByOneAndGoesOutAsOneQuad()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "screenshots", "kept.png");
        var (camera, direct, kept) = session.Do(host =>
        {
            KeptScene.Keep = false;
            Show(host, "Kept");
            var direct = host.LastDrawCounts;
            KeptScene.Keep = true;
            for (var i = 0; i < 6; i++)
            {
                host.RunFrame();
            }

            host.CaptureNextFrame(path);
            host.RunFrame();
            return (host.Engine.Camera, direct, host.LastDrawCounts);
        });

        // Both copies drawn shape by shape, then the left one so and the right one as one quad.
        Assert.Equal((direct.Quads / 2) + 1, kept.Quads);
        var image = PngImage.Read(path);
        var (left, right) = (camera.WorldToScreen(KeptScene.Left), camera.WorldToScreen(KeptScene.Right));
        var half = (KeptScene.Size / 2 + new Vector2(0.3f)) * camera.PixelsPerUnit;
        (int Pixels, int Far, double Mean) Compare(Vector2 from, Vector2 to)
        {
            var (pixels, far, total) = (0, 0, 0L);
            for (var y = (int)from.Y; y <= to.Y; y++)
            {
                for (var x = (int)from.X; x <= to.X; x++)
                {
                    var a = image[(int)left.X + x, (int)left.Y + y];
                    var b = image[(int)right.X + x, (int)right.Y + y];
                    var difference = Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
                    pixels++;
                    total += difference;
                    far += difference > 48 ? 1 : 0;
                }
            }

            return (pixels, far, total / (double)pixels);
        }

        // The kept copy is drawn at twice the window's resolution without multisampling: its edges differ a little.
        var whole = Compare(-half, half);
        Assert.True(whole.Mean < 3, $"the copies differ by {whole.Mean:F2} on average");
        Assert.True(whole.Far < whole.Pixels / 50, $"{whole.Far} of {whole.Pixels} pixels differ by more than 48");

        // The text reads the same way round in both (y down on screen, so the world's text sits above its centre line).
        var text = new Vector2(0.4f, 0.25f) * camera.PixelsPerUnit;
        var under = new Vector2(0, 0.5f * camera.PixelsPerUnit);
        var letters = Compare(under - text, under + text);
        Assert.True(letters.Mean < 12, $"the texts differ by {letters.Mean:F2} on average");
    }

    [WindowFact]
    public void AReadiedPictureDrawsNothingAndGoesOutAsOneQuadOnTheFrameItFirstShows()
    {
        var (direct, readied, shown) = session.Do(host =>
        {
            KeptScene.Keep = false;
            Show(host, "Kept");
            var direct = host.LastDrawCounts;

            // A key of its own, so no texture made by another test is found.
            KeptScene.KeptKey = new object();
            KeptScene.ReadyOnly = true;
            for (var i = 0; i < 3; i++)
            {
                host.RunFrame();
            }

            var readied = host.LastDrawCounts;
            KeptScene.ReadyOnly = false;
            KeptScene.Keep = true;
            host.RunFrame();
            return (direct, readied, host.LastDrawCounts);
        });

        Assert.Equal(direct.Quads / 2, readied.Quads);
        Assert.Equal((direct.Quads / 2) + 1, shown.Quads);
        Assert.Equal(0, shown.PicturesKept);
    }

    [WindowFact]
    public void AFinishedStrokeIsKeptAtOnceAndGoesOutAsOneQuadTwoFramesLater()
    {
        var frames = session.Do(host =>
        {
            Show(host, "Stroke");
            var drawing = host.LastDrawCounts;
            StrokeScene.Stroke.Kept = true;
            var frames = new List<DrawCounts>();
            for (var i = 0; i < 3; i++)
            {
                host.RunFrame();
                frames.Add(host.LastDrawCounts);
            }

            return (Drawing: drawing, Finished: frames);
        });

        // Drawn shape by shape on the frame it is finished (its texture is asked for then), drawn into its texture
        // before the next frame, read back before the one after and shown from there as one quad.
        Assert.True(frames.Drawing.Quads > 1, $"the stroke drew {frames.Drawing.Quads} quads");
        Assert.Equal(frames.Drawing.Quads, frames.Finished[0].Quads);
        Assert.Equal(1, frames.Finished[1].PicturesKept);
        Assert.Equal(1, frames.Finished[2].PicturesKept);
        Assert.Equal(1, frames.Finished[2].Quads);
    }

    [WindowFact]
    public void APictureWhoseSizeKeepsChangingHoldsAFewTexturesAndIsThenDrawnAsItIs()
    {
        var (keepSteps, last) = session.Do(host =>
        {
            KeptScene.KeptKey = new object();
            Show(host, "Kept");
            var keepSteps = 0;
            try
            {
                // Twenty sizes held three frames each: without a cap each would get a texture of its own.
                for (var hold = 0; hold < 20; hold++)
                {
                    KeptScene.KeptSize = KeptScene.Size * (1 + (0.02f * (hold + 1)));
                    for (var frame = 0; frame < 3; frame++)
                    {
                        host.RunFrame();
                        keepSteps += host.LastDrawCounts.PicturesKept;
                    }
                }

                return (keepSteps, host.LastDrawCounts);
            }
            finally
            {
                KeptScene.KeptSize = KeptScene.Size;
            }
        });

        // Each texture is one step drawing into it and one reading it back; past the cap the picture goes out shape by
        // shape, like its copy on the left.
        Assert.InRange(keepSteps, 2, 12);
        Assert.Equal(0, last.PicturesKept);
        Assert.True(last.Quads > 2, $"the last frame drew {last.Quads} quads");
    }

    [WindowFact]
    public void KeptPicturesDrawnOneAfterAnotherShareOneTexture()
    {
        var (drawing, kept) = session.Do(host =>
        {
            Show(host, "Atlas");
            var drawing = host.LastDrawCounts;
            for (var i = 0; i < 8; i++)
            {
                host.RunFrame();
            }

            return (drawing, host.LastDrawCounts);
        });

        Assert.True(drawing.Quads > 3, $"the pictures drew {drawing.Quads} quads before they were kept");
        Assert.Equal(3, kept.Quads);
        Assert.Equal(1, kept.TextureChanges);
    }

    /// <summary>Text of no size covers no pixel: it sends no glyph (nor needs the font's atlas), and the same text grown sends each letter.</summary>
    [WindowFact]
    public void TextOfNoSizeSendsNoGlyphAndGrownSendsEachLetter()
    {
        var (none, grown) = session.Do(host =>
        {
            GrowingTextScene.Size = 0;
            Show(host, "Growing text");
            var none = host.LastDrawCounts;
            GrowingTextScene.Size = 0.5f;
            host.RunFrame();
            return (none, host.LastDrawCounts);
        });

        Assert.Equal(0, none.Glyphs);
        Assert.Equal(GrowingTextScene.Word.Length, grown.Glyphs);
    }

    [WindowFact]
    public void GalleryShowsEachShapeWhereTheWorldPutsIt()
    {
        // Kept beside the test binaries so a failing run can be looked at.
        var path = Path.Combine(AppContext.BaseDirectory, "screenshots", "gallery.png");
        var camera = session.Do(host =>
        {
            Show(host, "Gallery");
            for (var i = 0; i < 20; i++)
            {
                host.RunFrame();
            }

            host.CaptureNextFrame(path);
            host.RunFrame();
            return host.Engine.Camera;
        });
        var image = PngImage.Read(path);
        Color At(Vector2 world)
        {
            var p = camera.WorldToScreen(world);
            return image[(int)p.X, (int)p.Y];
        }

        Assert.True(image.Width >= camera.Viewport.X + camera.Viewport.Width - 1, $"screenshot is {image.Width} wide");
        AssertNear(SampleColors.Backdrop, image[(int)camera.Viewport.X + 3, (int)camera.Viewport.Y + 3], "corner");
        AssertNear(SampleColors.Coral, At(GalleryScene.BallCenter), "ball");
        AssertNear(SampleColors.Mint, At(GalleryScene.BlockCenter), "block");
        AssertNear(Shades.Ink, At(new Vector2(0, -2)), "stroke");
        AssertNear(Shades.Ink, At(new Vector2(3, -3)), "stroke going down");
        AssertNear(SampleColors.Backdrop, At(new Vector2(0, -3)), "below the stroke");
        var scale = camera.Viewport.Width / 1080;
        var banner = new Vector2(camera.Viewport.X, camera.Viewport.Y) + (GalleryScene.BannerCenter + new Vector2(-150, 30)) * scale;
        AssertNear(SampleColors.Sun, image[(int)banner.X, (int)banner.Y], "banner");
        var textRow = camera.WorldToScreen(GalleryScene.TextCenter);
        var inked = Enumerable.Range((int)(textRow.X - 150), 300).Count(x => image[x, (int)textRow.Y].R < 120);
        Assert.True(inked > 10, $"the title row holds only {inked} dark pixels");
    }

    [WindowFact(NeedsXdotool = true)]
    public void APressInTheWindowReachesTheGameAtItsWorldPoint()
    {
        var (expected, presses) = session.Do(host =>
        {
            Show(host, "Press");
            var recorder = host.Engine.Lifecycle.Objects.Single(o => o.Name == "Recorder").GetComponent<PressRecorder>()!;
            var pressing = Task.Run(() => Xdotool.PressWhenShown(WindowSession.Title, 540, 320));
            var clock = Stopwatch.StartNew();
            while ((recorder.Presses.Count == 0 || !pressing.IsCompleted) && clock.Elapsed < InputWait)
            {
                host.RunFrame();
            }

            pressing.Wait();
            return (host.Engine.Camera.ScreenToWorld(new Vector2(540, 320)), recorder.Presses);
        });

        var press = Assert.Single(presses);
        Assert.InRange(Vector2.Distance(expected, press), 0, 0.1f);
        Assert.True(press.X > 0 && press.Y > 0, $"a press right of centre and high up lands at {press} in the world");
    }

    [WindowFact(NeedsXdotool = true)]
    public void AKeyPressReachesTheEnginesKeyFeedOnce()
    {
        var keys = session.Do(host =>
        {
            var seen = new List<Key>();
            void Note(Key key) => seen.Add(key);
            var feed = KeyFeed.Of(host.Engine);
            feed.KeyPressed += Note;
            // A window another test process opens on the shared display may take the focus between our focusing and
            // the press; a press lost that way is pressed again, but one press must arrive exactly once.
            for (var attempt = 0; attempt < 3 && seen.Count == 0; attempt++)
            {
                var pressing = Task.Run(() => Xdotool.KeyWhenShown(WindowSession.Title, "r"));
                var clock = Stopwatch.StartNew();
                while (!pressing.IsCompleted && clock.Elapsed < InputWait)
                {
                    host.RunFrame();
                }

                pressing.Wait();
                for (var frame = 0; frame < 5; frame++)
                {
                    host.RunFrame();
                }
            }

            feed.KeyPressed -= Note;
            return seen;
        });

        Assert.Equal([Key.R], keys);
    }
}
