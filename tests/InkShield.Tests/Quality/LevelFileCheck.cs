using System.Numerics;
using InkShield.Content;
using InkShield.Content.Layout;
using InkShield.Frame;
using InkShield.Platform.Hosting;
using InkShield.Platform.Logging;
using InkShield.Profile;

namespace InkShield.Tests.Quality;

/// <summary>
/// What the game makes of a generated level file: the loader must give a layout or a <see cref="LevelLayoutException"/>,
/// never another exception; the scene must either show the error notice and return to the menu, or build and play
/// (the solution drawn, a few seconds run) with no error in the log.
/// </summary>
public static class LevelFileCheck
{
    public const string SceneName = "Level_1";

    private const float FrameTime = 0.05f;
    private const float PlaySeconds = 4;

    /// <summary>The loader's verdict: null when the file reads as a layout, else its exception.</summary>
    public static Exception? Read(DamagedLevel level)
    {
        try
        {
            LevelLayoutLoader.Parse(SceneName + ".json", level.Text);
            return null;
        }
        catch (Exception e)
        {
            return e;
        }
    }

    public static IReadOnlyList<string> ReadProblems(DamagedLevel level) =>
        Read(level) is { } e and not LevelLayoutException ? [$"the loader threw {e.GetType().Name}: {e.Message}"] : [];

    /// <summary>Opens the file as the level scene from a content folder of its own.</summary>
    public static IReadOnlyList<string> Play(DamagedLevel level, string folder)
    {
        File.WriteAllText(Path.Combine(folder, SceneName + ".json"), level.Text);
        var shipped = LevelLayoutLoader.ContentFolder;
        LevelLayoutLoader.ContentFolder = folder;
        try
        {
            using var host = new HeadlessHost(SceneList.Build(), seed: 1, frameTime: FrameTime);
            host.LoadScene(SceneName);
            var problems = new List<string>();
            if (host.Log.Lines.Any(l => l.StartsWith("Level layout rejected: ", StringComparison.Ordinal)))
            {
                var back = host.RunUntil(() => host.Engine.Scenes.ActiveName == GameScenes.Menu, (int)((LayoutErrorNotice.SecondsShown + 1) / FrameTime));
                if (!back)
                {
                    problems.Add("the error notice did not return to the menu");
                }
            }
            else if (Read(level) is null)
            {
                host.RunFrame();
                host.Drag(LevelLayoutLoader.Parse(SceneName + ".json", level.Text).Solution.Select(p => new Vector2(p[0], p[1])).ToList());
                host.RunSeconds(PlaySeconds);
            }
            else
            {
                problems.Add("the loader rejects the file, yet the scene neither built nor showed the notice");
            }

            problems.AddRange(host.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => "error: " + FirstLine(e.Message)));
            return problems;
        }
        finally
        {
            LevelLayoutLoader.ContentFolder = shipped;
        }
    }

    private static string FirstLine(string message) => message.Split('\n', 2)[0];
}
