using InkShield.Platform.Core;
using InkShield.Platform.Logging;

namespace InkShield.Platform.Scenes;

/// <summary>
/// The build list and the active scene. A load is carried out at the end of the frame in which it was asked
/// for: the current scene's objects (but those kept across loads) are destroyed, then the new scene is built.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine engine;
    private readonly List<SceneDefinition> buildList = [];
    private int? pending;

    internal SceneManager(Engine engine) => this.engine = engine;

    public IReadOnlyList<SceneDefinition> BuildList => buildList;

    /// <summary>Build index of the active scene; −1 before the first load.</summary>
    public int ActiveIndex { get; private set; } = -1;

    public string ActiveName => ActiveIndex >= 0 ? buildList[ActiveIndex].Name : string.Empty;

    /// <summary>Raised after a scene has been built and its objects enabled.</summary>
    public event Action<SceneDefinition>? Loaded;

    public void SetBuildList(IEnumerable<SceneDefinition> scenes)
    {
        buildList.Clear();
        buildList.AddRange(scenes);
    }

    public int IndexOf(string name) => buildList.FindIndex(s => s.Name == name);

    public void Load(string name)
    {
        var index = IndexOf(name);
        if (index < 0)
        {
            Log.Warning($"Scene '{name}' is not in the build list");
            return;
        }

        pending = index;
    }

    public void Load(int index)
    {
        if (index < 0 || index >= buildList.Count)
        {
            Log.Warning($"Scene index {index} is not in the build list");
            return;
        }

        pending = index;
    }

    public bool HasPendingLoad => pending.HasValue;

    /// <summary>Loads a scene now, outside the frame loop (start-up and tests).</summary>
    public void LoadNow(int index)
    {
        pending = index;
        ApplyPendingLoad();
    }

    internal void ApplyPendingLoad()
    {
        if (pending is not { } index)
        {
            return;
        }

        pending = null;
        engine.Lifecycle.UnloadScene();
        engine.Routines.ForgetDestroyed();
        ActiveIndex = index;
        var scene = buildList[index];
        try
        {
            engine.Lifecycle.Build(() =>
            {
                scene.Build();
                return 0;
            });
        }
        catch (Exception e)
        {
            Lifecycle.ReportFailure($"Building scene '{scene.Name}'", e);
        }

        Loaded?.Invoke(scene);
    }
}
