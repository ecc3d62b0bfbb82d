/*
 * Runs the real WindowHost against a scripted window, handed in through the host's window factory,
 * and reads back the window's steps, the engine's state and the files on disk. Each test gets its
 * own temporary data folder. Open builds the usual host; tests that need other scenes, audio or a
 * claim build one themselves and store it in the same field, so that Dispose can close it. Several
 * tests turn on the first shown frame: saves and events made earlier are held until then or until
 * the host closes.
 */
using System.Numerics;
using InkShield.Platform.Analytics;
using InkShield.Platform.Audio;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Input;
using InkShield.Platform.Navigation;
using InkShield.Platform.Scenes;
using InkShield.Platform.Storage;

namespace InkShield.Platform.Tests.Hosting;

/// <summary>The window host's frame, keys, pointer, closing and services, in a scripted window instead of the Raylib one.</summary>
public sealed class WindowHostTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("inkshield-window-host-").FullName;
    private readonly ScriptedWindow window = new();
    private WindowHost? opened;

    public void Dispose()
    {
        // The host closes first because closing can still write held saves and events into the
        // folder. Some tests have already disposed it, so a second Dispose must do no harm. The
        // field is null when no host was built.
        opened?.Dispose();
        Directory.Delete(data, recursive: true);
    }

    /// <summary>
    /// The data folder, audio and seed given here override whatever the caller's options say; the
    /// other options pass through. The factory ignores its argument and returns the test's one
    /// window, so input can be scripted before or after the host opens.
    /// </summary>
    private WindowHost Open(WindowHostOptions? options = null) =>
        opened = new WindowHost(
            [new SceneDefinition("Keys", () => new SceneObject("Listener").AddComponent<HeardKeys>())],
            (options ?? new WindowHostOptions()) with { DataFolder = data, Audio = false, Seed = 1 },
            _ => window);

    [Fact]
    public void TheWindowsKeysReachTheEnginesKeyFeedBeforeTheFramesHooksInOrder()
    {
        var host = Open();
        // A first frame is run so that the scene's listener can be found before any key is
        // pressed.
        host.RunFrame();
        var listener = host.Engine.Lifecycle.Objects.Single(o => o.Name == "Listener").GetComponent<HeardKeys>()!;

        window.Press(Key.Escape, Key.R);
        host.RunFrame();

        // The count is still 1 during the second frame, so the keys arrive before the clock moves
        // on to 2, and in the order they were pressed.
        Assert.Equal([(Key.Escape, 1), (Key.R, 1)], listener.Heard);
    }

    [Fact]
    public void AFrameDrawsTheWorldThenTheUiThenShowsIt()
    {
        // The path is given for the run, yet only the last of the two frames takes the picture,
        // between finishing the drawing and presenting it.
        var host = Open(new WindowHostOptions { ExitAfterFrames = 2, ScreenshotPath = "last.png" });

        host.Run();

        Assert.Equal(["begin", "world", "ui", "finish", "present", "begin", "world", "ui", "finish", "screenshot last.png", "present"], window.Steps);
        Assert.Equal(2, host.FramesRun);
    }

    [Fact]
    public void TheSoundDeviceOpensOnlyOnceTheFirstFrameIsShown()
    {
        // Built without Open, which would switch audio off.
        var host = new WindowHost([], new WindowHostOptions { DataFolder = data, Seed = 1 }, _ => window);
        opened = host;
        var audio = Assert.IsType<SwitchingAudioBackend>(AudioSystem.For(host.Engine).Backend);
        Assert.Null(audio.Opening);

        host.RunFrame();

        // Only the beginning of the opening is checked; the test does not wait for a device.
        Assert.NotNull(audio.Opening);
    }

    [Fact]
    public void CtrlQEndsTheRunAfterItsFrameAndSavesTheProgress()
    {
        // The limit of 100 keeps the frame count from ending the run early, so stopping after one
        // frame must come from the quit request.
        var host = Open(new WindowHostOptions { ExitAfterFrames = 100 });
        window.QuitRequested = true;

        host.Run();

        Assert.Equal(1, host.FramesRun);
        // The test stores no preference itself, so the file can come only from the host saving at
        // the end of the run.
        Assert.True(File.Exists(Path.Combine(data, "prefs.json")));
    }

    [Fact]
    public void TheFirstFramesSaveReachesTheDiskOnceTheFrameIsShownAndLaterSavesAtOnce()
    {
        var prefs = Path.Combine(data, "prefs.json");
        // The saving component needs a scene of its own, so the host is built here with the same
        // folder, audio and seed settings that Open uses.
        var host = new WindowHost(
            [new SceneDefinition("Saving", () => new SceneObject("Saver").AddComponent<SavesEveryFrame>())],
            new WindowHostOptions { DataFolder = data, Audio = false, Seed = 1 },
            _ => window);
        opened = host;

        host.RunFrame();
        var saver = host.Engine.Lifecycle.Objects.Single(o => o.Name == "Saver").GetComponent<SavesEveryFrame>()!;
        // The save made inside the first Update was not on disk when the component looked, but a
        // new store opened after the frame reads the value 1.
        Assert.Equal([false], saver.OnDiskRightAfterSaving);
        Assert.Equal(1, new FilePreferenceStore(prefs).GetInt("frame"));

        host.RunFrame();
        // The second entry is true because the save of frame 2 was written inside the Update that
        // made it.
        Assert.Equal([false, true], saver.OnDiskRightAfterSaving);
        Assert.Equal(2, new FilePreferenceStore(prefs).GetInt("frame"));
    }

    /// <summary>The events sent before the first frame is shown (the launch's own) reach the file then, and later ones at once; a close before still writes them.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EventsSentBeforeTheFirstFrameIsShownAreWrittenThenOrAtTheClose(bool frameShown)
    {
        var file = Path.Combine(data, "analytics.jsonl");
        var host = Open();
        var analytics = host.Engine.Service<IAnalyticsClient>();
        analytics.CustomEvent("launch");
        // Sent but held in memory: no frame has been shown yet, so the file must not exist.
        Assert.False(File.Exists(file), "the launch's event was written before the first frame was shown");

        if (frameShown)
        {
            host.RunFrame();
            Assert.Contains("launch", File.ReadAllText(file));
            // With a frame shown, the event must be in the file as soon as the call returns, with
            // no further frame.
            analytics.CustomEvent("later");
            Assert.Contains("later", File.ReadAllText(file));
        }

        host.Dispose();

        // Holds for both cases: without a frame the close writes the held event, and with one the
        // launch event stays ahead of the later one.
        Assert.Contains("\"launch\"", File.ReadAllLines(file)[0]);
    }

    [Fact]
    public void AWindowClosedBeforeItsFirstFrameIsShownStillWritesTheSaveItHeld()
    {
        var host = Open();
        var store = host.Engine.Service<IPreferenceStore>();
        store.SetInt("starts", 1);
        // Save returns without touching the disk here, since no frame has been shown; the value
        // depends on the close to be written.
        store.Save();
        Assert.False(File.Exists(Path.Combine(data, "prefs.json")), "the launch's save was written before the first frame");

        host.Dispose();

        // A new store reads the file itself, so the value cannot come from the memory of the
        // closed host's store.
        Assert.Equal(1, new FilePreferenceStore(Path.Combine(data, "prefs.json")).GetInt("starts"));
    }

    [Fact]
    public void TheClaimRunsBeforeTheWindowOpensAndTheSaveIsRead()
    {
        // Written before the host exists, so reading 3 back later shows that the host loaded this
        // save.
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{"ints":{"starts":3}}""");
        var opening = new List<string>();

        var host = new WindowHost(
            [new SceneDefinition("Keys", () => { })],
            new WindowHostOptions { DataFolder = data, Audio = false, Seed = 1, Claim = () => opening.Add("claim") },
            _ =>
            {
                opening.Add("window");
                return window;
            });
        opened = host;

        Assert.Equal(["claim", "window"], opening);
        Assert.Equal(3, host.Engine.Service<IPreferenceStore>().GetInt("starts"));
    }

    /// <summary>What follows the claim (the game's log file) runs after it, on the set-up thread, while the window opens without waiting for it.</summary>
    [Fact]
    public void WhatFollowsTheClaimRunsAfterItWithoutHoldingTheWindow()
    {
        var opening = new List<string>();
        // Lets the follow-up step wait until the window factory has run. If the host waited for
        // that step before opening the window, the wait would end after ten seconds with a failed
        // assertion instead of hanging the test.
        using var windowOpen = new ManualResetEventSlim();
        void Add(string step)
        {
            // Steps come from the set-up thread as well as from the window factory, and List is
            // not safe for concurrent adds.
            lock (opening)
            {
                opening.Add(step);
            }
        }

        var host = new WindowHost(
            [new SceneDefinition("Keys", () => { })],
            new WindowHostOptions
            {
                DataFolder = data,
                Audio = false,
                Seed = 1,
                Claim = () => Add("claim"),
                Claimed = () =>
                {
                    // Held until the window is open: a window waiting for this would never open.
                    Assert.True(windowOpen.Wait(TimeSpan.FromSeconds(10)), "the window waited for what follows the claim");
                    Add("claimed");
                },
            },
            _ =>
            {
                Add("window");
                // Signalled only after "window" is in the list, so "claimed" cannot get in ahead
                // of it.
                windowOpen.Set();
                return window;
            });
        opened = host;

        // Nothing waits between the constructor and this check, so the constructor must not return
        // before the follow-up step has finished.
        Assert.Equal(["claim", "window", "claimed"], opening);
    }

    [Fact]
    public void ARefusedClaimComesOutOfTheConstructorWithoutAWindowOrAnythingWritten()
    {
        var windowMade = false;

        // The exception leaves the constructor, so no host is stored and Dispose only has the
        // folder to delete.
        var refused = Assert.Throws<UnauthorizedAccessException>(() => new WindowHost(
            [new SceneDefinition("Keys", () => { })],
            new WindowHostOptions { DataFolder = data, Audio = false, Seed = 1, Claim = () => throw new UnauthorizedAccessException("held") },
            _ =>
            {
                windowMade = true;
                return window;
            }));

        Assert.Equal("held", refused.Message);
        Assert.False(windowMade, "a window was opened for a refused claim");
        // Even the preference and analytics files must be absent: a refused claim leaves the data
        // folder as it was.
        Assert.Empty(Directory.GetFileSystemEntries(data));
    }

    [Fact]
    public void TheFirstSceneAskedForIsBuiltBeforeTheFirstFrameWithTheServicesInPlace()
    {
        var hadServices = false;
        var host = new WindowHost(
            [
                new SceneDefinition("Other", () => { }),
                new SceneDefinition("Asked", () =>
                {
                    // The builder runs inside the constructor, before the host variable is
                    // assigned, so it has to reach the services through Engine.Current.
                    hadServices = Engine.Current.TryService<IPreferenceStore>() is not null && Engine.Current.TryService<AudioSystem>() is not null;
                    new SceneObject("Listener").AddComponent<HeardKeys>();
                }),
            ],
            new WindowHostOptions { DataFolder = data, Audio = false, Seed = 1, FirstScene = "Asked" },
            _ => window);
        opened = host;

        // No frame has run yet. "Asked" is second in the list, so a host that simply took the
        // first scene would fail here.
        Assert.Equal("Asked", host.Engine.Scenes.ActiveName);
        Assert.True(hadServices, "the scene was built before the services were installed");
        Assert.Same(host.Engine, Engine.Current);

        window.Press(Key.R);
        host.RunFrame();

        Assert.Equal("Asked", host.Engine.Scenes.ActiveName);
        // The count 0 shows that a key pressed before the first frame is heard in that frame, by
        // the listener built in the constructor.
        Assert.Equal([(Key.R, 0)], host.Engine.Lifecycle.Objects.Single(o => o.Name == "Listener").GetComponent<HeardKeys>()!.Heard);
    }

    [Fact]
    public void TheCloseButtonEndsTheRunAndTheHostClosesItsWindow()
    {
        var host = Open(new WindowHostOptions { ExitAfterFrames = 100 });
        host.RunFrame();
        // Set between frames. Run must then end without another frame, unlike the quit request,
        // which still gets its frame: the count stays at the 1 run by hand.
        window.CloseRequested = true;

        host.Run();
        host.Dispose();

        Assert.Equal(1, host.FramesRun);
        Assert.True(window.Disposed);
    }

    [Fact]
    public void TheFullscreenKeysToggleTheWindowOnce()
    {
        var host = Open();
        window.FullscreenRequested = true;

        host.RunFrame();
        host.RunFrame();

        // The window clears the request when the host takes it, so the second frame finds none and
        // does not toggle back.
        Assert.Single(window.Steps, "fullscreen");
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void GameTimeStandsStillWhileTheWindowIsInTheBackground(bool focused, bool timeRuns)
    {
        var host = Open(new WindowHostOptions { PauseWhenUnfocused = true });
        window.Focused = focused;

        host.RunFrame();
        host.RunFrame();
        host.RunFrame();

        // The clock starts at 0, so any progress over the three frames shows as a positive time;
        // in the background it must stay exactly 0.
        Assert.Equal(timeRuns, host.Engine.Clock.Time > 0);
    }

    [Theory]
    [InlineData(PointerButtons.Left)]
    [InlineData(PointerButtons.Right | PointerButtons.Middle)]
    public void EveryButtonOfTheWindowsPointerReachesTheEngine(PointerButtons buttons)
    {
        var host = Open();
        window.Sample = new PointerSample(buttons, new Vector2(200, 300));

        host.RunFrame();

        Assert.Equal(buttons, host.Engine.Pointer.Buttons);
        // Right and middle together reach Buttons but do not count as a press, so Held depends on
        // the left button alone.
        Assert.Equal(buttons.HasFlag(PointerButtons.Left), host.Engine.Pointer.Held);
    }

    [Fact]
    public void BothHostsGiveTheSameServicesAndOnlyTheWindowCanBeClosed()
    {
        var windowed = Open().Engine;
        // Copied into an array, so the window host's answers are fixed before the headless host is
        // created.
        Service[] windowServices = [.. Services(windowed)];
        using var headless = new HeadlessHost();

        Assert.Equal(windowServices, Services(headless.Engine));
        // Equal lists alone would also pass if both hosts lacked the same service, so each one
        // must be present as well.
        Assert.All(windowServices, s => Assert.True(s.Present, $"the window host has no {s.Type.Name}"));
        Assert.NotNull(windowed.TryService<AppExit>());
        Assert.Null(headless.Engine.TryService<AppExit>());
    }

    /// <summary>
    /// TryService turns a missing service into Present = false instead of ending the test. Both
    /// hosts are asked in the same order, which the list comparison relies on.
    /// </summary>
    private static IEnumerable<Service> Services(Engine engine) =>
    [
        new(typeof(IPreferenceStore), engine.TryService<IPreferenceStore>() is not null),
        new(typeof(IAnalyticsClient), engine.TryService<IAnalyticsClient>() is not null),
        new(typeof(PathService), engine.TryService<PathService>() is not null),
        new(typeof(KeyFeed), engine.TryService<KeyFeed>() is not null),
        new(typeof(AudioSystem), engine.TryService<AudioSystem>() is not null),
    ];

    /// <summary>
    /// A record struct compares by value, so two entries are equal when type and presence match.
    /// </summary>
    private readonly record struct Service(Type Type, bool Present);

    /// <summary>Saves the frame's number each frame and notes whether the save was on the disk right after.</summary>
    private sealed class SavesEveryFrame : Component, IUpdate
    {
        public List<bool> OnDiskRightAfterSaving { get; } = [];

        public void Update()
        {
            var store = SceneObject.Engine.Service<IPreferenceStore>();
            var frame = (int)SceneObject.Engine.Clock.FrameCount;
            store.SetInt("frame", frame);
            store.Save();
            // The cast holds only while the host's store is file-based; the path is needed to look
            // at the disk past the store's own memory.
            var path = ((FilePreferenceStore)store).FilePath;
            // A second store reads the file afresh. Comparing with the current frame number keeps
            // an older save from passing as this one.
            OnDiskRightAfterSaving.Add(File.Exists(path) && new FilePreferenceStore(path).GetInt("frame") == frame);
        }
    }

    /// <summary>The keys a scene's component hears, with the frames run before each.</summary>
    private sealed class HeardKeys : KeyListener
    {
        public List<(Key Key, long Frame)> Heard { get; } = [];

        protected override void OnKey(Key key) => Heard.Add((key, SceneObject.Engine.Clock.FrameCount));
    }
}
