/*
 * Pins down which component the Instance handle gives when a second one is created, when the scene
 * changes and when the game quits. The nested types add nothing to their bases, so each test shows
 * a base's own rule: with StaticInstance the newest wins, with Singleton the first wins, and with
 * PersistentSingleton the first also outlives scene loads.
 */
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Scenes;

namespace InkShield.Tests.Frame;

public sealed class InstanceBaseTests : IDisposable
{
    /// <summary>
    /// The scene builders do nothing, so the managers in play are the ones a test creates itself.
    /// </summary>
    private readonly HeadlessHost host = new([new SceneDefinition("A", () => { }), new SceneDefinition("B", () => { })]);

    public void Dispose() => host.Dispose();

    private sealed class Manager : StaticInstance<Manager>;

    private sealed class OnlyOne : Singleton<OnlyOne>;

    private sealed class Keeper : PersistentSingleton<Keeper>;

    [Fact]
    public void TheLastCreatedInstanceWinsAndTheFirstStaysAlive()
    {
        var first = new SceneObject("First").AddComponent<Manager>();
        var second = new SceneObject("Second").AddComponent<Manager>();
        host.RunFrame();
        Assert.Same(second, Manager.Instance);
        Assert.True(first.Alive);
    }

    [Fact]
    public void TheHandleReadsEmptyAfterASceneChange()
    {
        host.LoadScene("A");
        new SceneObject("Manager").AddComponent<Manager>();
        host.Engine.Scenes.Load("B");
        host.RunFrame();
        Assert.Null(Manager.Instance);
    }

    [Fact]
    public void ASecondSingletonIsDestroyed()
    {
        var first = new SceneObject("First").AddComponent<OnlyOne>();
        var second = new SceneObject("Second").AddComponent<OnlyOne>();
        // The frame lets a destruction asked for at creation take effect before Alive is read.
        host.RunFrame();
        Assert.Same(first, OnlyOne.Instance);
        Assert.False(second.Alive);
    }

    [Fact]
    public void APersistentSingletonSurvivesLoadsAndRefusesTheNewcomer()
    {
        host.LoadScene("A");
        var survivor = new SceneObject("Survivor").AddComponent<Keeper>();
        host.Engine.Scenes.Load("B");
        host.RunFrame();
        // Created in scene B, where the survivor from scene A still holds the handle, so the
        // newcomer is the one destroyed.
        var newcomer = new SceneObject("Newcomer").AddComponent<Keeper>();
        host.RunFrame();
        Assert.True(survivor.Alive);
        Assert.Same(survivor, Keeper.Instance);
        Assert.False(newcomer.Alive);
    }

    [Fact]
    public void QuitClearsTheHandleAndDestroysTheObject()
    {
        var manager = new SceneObject("Manager").AddComponent<Manager>();
        host.Engine.Quit();
        host.RunFrame();
        Assert.Null(Manager.Instance);
        Assert.False(manager.Alive);
    }
}
