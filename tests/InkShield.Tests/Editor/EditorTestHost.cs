using System.Numerics;
using InkShield.Content;
using InkShield.Editor;
using InkShield.Frame;
using InkShield.Platform.Hosting;
using InkShield.Profile;

namespace InkShield.Tests.Editor;

/// <summary>The game's own scenes, headless, with "My levels" in a folder of the test's own and a profile in memory.</summary>
internal sealed class EditorTestHost : IDisposable
{
    public EditorTestHost()
    {
        Host = new HeadlessHost(SceneList.Build());
        Files = new EditorFiles(Folder);
        Host.Engine.SetService(Files);
        Player.NewEnter();
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("inkshield-editor").FullName;

    public HeadlessHost Host { get; }

    public EditorFiles Files { get; }

    public string ActiveScene => Host.Engine.Scenes.ActiveName;

    public EditorSession Session => EditorSession.Of(Host.Engine)!;

    public EditorControls Controls => Find<EditorControls>("Editor");

    /// <summary>A half circle from left to right over <paramref name="centre"/>: over a dog on a ledge, it holds the bees off.</summary>
    public static IReadOnlyList<Vector2> Dome(Vector2 centre, float radius) =>
        [.. Enumerable.Range(0, 25).Select(i => centre + (radius * new Vector2(MathF.Cos(MathF.PI * (1 - (i / 24f))), MathF.Sin(MathF.PI * (1 - (i / 24f))))))];

    public void OpenEditor()
    {
        Host.LoadScene(EditorScene.Name);
        Host.RunFrames(2);
    }

    public void RunUntilScene(string scene)
    {
        Assert.True(Host.RunUntil(() => ActiveScene == scene, 600), $"{scene} did not load; the game is in {ActiveScene}");
        Host.RunFrames(2);
    }

    public T Find<T>(string objectName) where T : class =>
        Host.Engine.Lifecycle.Objects.Where(o => o.Alive && o.Name == objectName).Select(o => o.GetComponent<T>()).First(c => c is not null)!;

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
