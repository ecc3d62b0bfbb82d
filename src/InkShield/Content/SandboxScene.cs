using InkShield.Content.Layout;
using InkShield.Platform.Analytics;
using InkShield.Platform.Core;
using InkShield.Platform.Scenes;
using InkShield.Platform.Storage;

namespace InkShield.Content;

/// <summary>
/// A sandbox is a level built from a layout of its own, for trying things in the window. It plays on a scratch
/// profile held in memory and keeps its analytics events in memory too, so a sandbox win or loss never touches the
/// player's saved progress or the analytics file.
/// </summary>
public static class SandboxScene
{
    public static SceneDefinition Define(string name, Func<LevelLayout> layout) => new(name, () =>
    {
        var engine = Engine.Current;
        if (engine.TryService<IPreferenceStore>() is not MemoryPreferenceStore)
        {
            engine.SetService<IPreferenceStore>(new MemoryPreferenceStore());
        }

        if (engine.TryService<IAnalyticsClient>() is FileAnalyticsClient)
        {
            engine.SetService<IAnalyticsClient>(new RecordingAnalyticsClient());
        }

        LevelSceneBuilder.Build(layout());
    });
}
