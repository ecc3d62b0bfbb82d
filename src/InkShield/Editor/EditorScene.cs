using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Scenes;
using InkShield.Profile;

namespace InkShield.Editor;

/// <summary>
/// "Editor": the level editor, reached from the main menu. It opens the level that was being edited (the one
/// changed last, or a new one when "My levels" is empty), or the session a play-test left, as it was.
/// </summary>
public static class EditorScene
{
    public const string Name = "Editor";

    public static SceneDefinition Scene { get; } = new(Name, Build);

    /// <summary>Opens <paramref name="level"/> of "My levels" (a new one when it has no file yet) in the editor.</summary>
    public static void Edit(Engine engine, string level)
    {
        EditorSession.Open(engine, EditorFiles.For(engine), level);
        engine.Scenes.Load(Name);
    }

    private static void Build()
    {
        var engine = Engine.Current;
        var session = EditorSession.Of(engine) ?? OpenLatest(engine);
        engine.Camera.HalfHeight = EditorView.HalfHeight;
        new SceneObject("DataManager").AddComponent(new DataManager { zero = false });
        GameSounds.Build();
        EditorScreen.Build(session);
    }

    private static EditorSession OpenLatest(Engine engine)
    {
        var files = EditorFiles.For(engine);
        var latest = files.MyLevelNames().OrderByDescending(l => File.GetLastWriteTimeUtc(files.LevelFile(l))).FirstOrDefault();
        return EditorSession.Open(engine, files, latest ?? files.NewLevelName());
    }
}
