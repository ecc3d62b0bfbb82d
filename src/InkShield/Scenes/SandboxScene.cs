using InkShield.Platform.Core;
using InkShield.Platform.Scenes;
using InkShield.Platform.Storage;
using InkShield.Scenes.Layout;

namespace InkShield.Scenes;

/// <summary>
/// A sandbox is a level built from a layout of its own, for trying things in the window. It plays on a scratch
/// profile held in memory, so a sandbox win or loss never touches the player's saved progress.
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

        LevelSceneBuilder.Build(layout());
    });
}
