/*
 * Loads the drawing sandbox scene on a headless host and plays it through the pointer, from the
 * first stroke to a won level. The shared Arch supplies a stroke that shields the dog, and the
 * tests then run frames until the state becomes Win. Other cases check that sandbox play leaves
 * the player's stores untouched and that a press held on a screen widget draws nothing. State is
 * read from static access points such as GameStateManager and DrawManager.Instance, so a scene has
 * to be loaded first.
 */
using System.Numerics;
using InkShield.Actors;
using InkShield.Content;
using InkShield.Drawing;
using InkShield.Frame;
using InkShield.Platform.Analytics;
using InkShield.Platform.Hosting;
using InkShield.Platform.Logging;
using InkShield.Platform.Storage;
using InkShield.Platform.UI;
using InkShield.Profile;

namespace InkShield.Tests.Drawing;

public sealed class DrawingSandboxTests : IDisposable
{
    private readonly HeadlessHost host;

    public DrawingSandboxTests()
    {
        host = new HeadlessHost(SceneList.Build(), seed: 3);
    }

    public void Dispose() => host.Dispose();

    /// <summary>An arch over the dog, the way a finger would draw it, a point every other frame.</summary>
    private static Vector2[] Arch() =>
        Enumerable.Range(0, 41).Select(i => (i / 40f * MathF.PI) + MathF.PI).Select(a => new Vector2(2.6f * -MathF.Cos(a), -5.4f - (2.6f * MathF.Sin(a)))).ToArray();

    [Fact]
    public void ALineDrawnOverTheDogFallsAtPlayAndTheDogSurvivesTheCountdown()
    {
        host.LoadScene(DrawingSandbox.Name);
        host.RunFrame();
        Assert.Equal(GameState.Draw, GameStateManager.State);

        // The arch runs from (2.6, -5.4) over its top at (0, -2.8) to (-2.6, -5.4), in 40 steps of
        // about 0.2 each.
        host.Drag(Arch(), 2);
        var line = DrawManager.Instance!.currentLine!;
        Assert.Equal(GameState.Play, GameStateManager.State);
        Assert.True(line.points.Count > 40);

        host.RunSeconds(1);
        // A line is drawn at height 0 in its own transform, whatever the height of its points, so
        // a negative Y means it has fallen since play began.
        Assert.True(line.Transform.Position.Y < -0.05f, $"the line hung at {line.Transform.Position}");
        // Nine seconds' worth of frames at 60 a second bound the wait, so a level that is never
        // won fails instead of running on.
        Assert.True(host.RunUntil(() => GameStateManager.State == GameState.Win, 60 * 9), "the level was not won");
        Assert.True(host.Engine.Lifecycle.Objects.Single(o => o.Tag == DogLogic.Tag).GetComponent<DogLogic>()!.alive);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void TheSandboxPlaysOnAScratchProfileAndLeavesTheSaveAndTheAnalyticsFileAlone()
    {
        var folder = Directory.CreateTempSubdirectory("inkshield-sandbox").FullName;
        try
        {
            var save = new FilePreferenceStore(Path.Combine(folder, "prefs.json"));
            // Both file-backed services are put in before the scene loads, so the sandbox has
            // something to replace. Installed later, they would undo its choice of a scratch
            // profile.
            host.Engine.SetService<IPreferenceStore>(save);
            var analyticsFile = Path.Combine(folder, "analytics.jsonl");
            host.Engine.SetService<IAnalyticsClient>(new FileAnalyticsClient(analyticsFile));

            host.LoadScene(DrawingSandbox.Name);
            host.RunFrame();
            host.Drag(Arch(), 2);
            Assert.True(host.RunUntil(() => GameStateManager.State == GameState.Win, 60 * 9), "the level was not won");
            // A further second gives writes that follow the win time to reach the files, were
            // there any.
            host.RunSeconds(1);

            Assert.IsType<MemoryPreferenceStore>(host.Engine.Service<IPreferenceStore>());
            Assert.False(File.Exists(save.FilePath));
            Assert.False(save.HasKey(PreferenceKeys.Starts));
            Assert.False(File.Exists(analyticsFile));
            // The logged stars show that the result of the level was worked out, so the missing
            // files do not just mean that nothing happened.
            Assert.Contains("Level stars 3", host.Log.Lines);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("PauseButton")]
    [InlineData("LevelHeader")]
    [InlineData("HintButton")]
    public void HoldingAPressOnAWidgetOfTheLevelScreenNeverStartsALine(string widget)
    {
        host.LoadScene(DrawingSandbox.Name);
        host.RunFrame();
        var rect = host.Engine.Lifecycle.Objects.Single(o => o.Alive && o.Name == widget).GetComponent<UiRect>()!.ScreenRect;

        host.Pointer.PressScreen(rect.Center);
        host.RunFrames(6);
        // From the centre to the side is half the width, so a move of 0.3 widths stays on the
        // widget while it is far enough to count as a drag.
        host.Pointer.MoveScreen(rect.Center + new Vector2(rect.Width * 0.3f, 0));
        host.RunFrames(6);

        Assert.Null(DrawManager.Instance!.currentLine);
        host.Pointer.Release();
        host.RunFrames(2);
        Assert.Null(DrawManager.Instance!.currentLine);
        Assert.Equal(GameState.Draw, GameStateManager.State);
    }
}
