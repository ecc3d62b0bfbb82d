using System.Collections.Concurrent;
using InkShield.Platform.Hosting;
using InkShield.Platform.Scenes;
using InkShield.Platform.Tests.Rendering;

namespace InkShield.Platform.Tests.Window;

/// <summary>
/// The one window the test process may open, on a thread of its own (a window belongs to the thread that opened
/// it). Tests hand it work with <see cref="Do"/>; the window opens on first use.
/// </summary>
public sealed class WindowSession : IDisposable
{
    public const string Title = "InkShield window test";

    private readonly BlockingCollection<Action> work = [];
    private readonly Thread thread;
    private WindowHost? host;

    public WindowSession()
    {
        thread = new Thread(() =>
        {
            foreach (var job in work.GetConsumingEnumerable())
            {
                job();
            }
        })
        { IsBackground = true, Name = "Window" };
        thread.Start();
    }

    /// <summary>Runs <paramref name="job"/> on the window's thread with the host and waits for it.</summary>
    public T Do<T>(Func<WindowHost, T> job)
    {
        var done = new TaskCompletionSource<T>();
        work.Add(() =>
        {
            try
            {
                host ??= new WindowHost(
                    [new SceneDefinition("Gallery", GalleryScene.Build), new SceneDefinition("Press", PressScene.Build), new SceneDefinition("Thin", ThinShapesScene.Build), new SceneDefinition("Kept", KeptScene.Build), new SceneDefinition("Stroke", StrokeScene.Build), new SceneDefinition("Atlas", AtlasScene.Build), new SceneDefinition("Growing text", GrowingTextScene.Build)],
                    new WindowHostOptions { Title = Title, Seed = 3, Audio = false, Background = SampleColors.Backdrop });
                done.SetResult(job(host));
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        });
        return done.Task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        work.Add(() => host?.Dispose());
        work.CompleteAdding();
        thread.Join();
    }
}
