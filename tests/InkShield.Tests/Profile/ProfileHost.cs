using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Scenes;
using InkShield.Platform.Storage;
using InkShield.Profile;

namespace InkShield.Tests.Profile;

/// <summary>
/// A headless game with one boot scene holding a profile reader and a <see cref="DataManager"/> (created
/// in that order), an in-memory store whose writes are journaled, and a profile that starts not set up.
/// </summary>
public sealed class ProfileHost : IDisposable
{
    public const string BootScene = "Boot";

    public ProfileHost()
    {
        Host = new HeadlessHost([new SceneDefinition(BootScene, BuildBoot)]);
        Store = new WriteJournalStore(Host.Prefs);
        Host.Engine.SetService<IPreferenceStore>(Store);
        Player.Reset();
    }

    public HeadlessHost Host { get; }

    public MemoryPreferenceStore Prefs => Host.Prefs;

    public WriteJournalStore Store { get; }

    /// <summary>The <see cref="DataManager.zero"/> the boot scene's manager gets.</summary>
    public bool Zero { get; set; }

    public ProfileReaderProbe? Reader { get; private set; }

    /// <summary>Loads the boot scene and runs its first frame, as a scene in the running game would.</summary>
    public void LoadBoot()
    {
        Host.LoadScene(BootScene);
        Host.RunFrame();
    }

    /// <summary>A fresh start of the game on the same device: the process state is gone, the store is kept.</summary>
    public void Launch()
    {
        Player.Reset();
        LoadBoot();
    }

    /// <summary>Launches once, then forgets the log, the events and the writes of that launch.</summary>
    public void LaunchAndForget()
    {
        Launch();
        Forget();
    }

    public void Forget()
    {
        Host.Log.Clear();
        Host.Analytics.Clear();
        Store.Clear();
    }

    public void Dispose()
    {
        Player.Reset();
        Host.Dispose();
    }

    private void BuildBoot()
    {
        Reader = new SceneObject("LevelButton").AddComponent<ProfileReaderProbe>();
        new SceneObject("Data").AddComponent<DataManager>().zero = Zero;
    }
}
