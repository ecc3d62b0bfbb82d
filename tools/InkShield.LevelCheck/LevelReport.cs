using InkShield.Scenes.Layout;

namespace InkShield.LevelCheck;

/// <summary>
/// The proof of one level: its solution played under each seed, and the level played unprotected. It passes when
/// every seeded play is won and the unprotected one is lost.
/// </summary>
public sealed record LevelReport(string Scene, string Mechanics, IReadOnlyList<RunResult> Seeded, RunResult Bare)
{
    public static readonly int[] Seeds = [1, 2, 3];

    private const char Separator = '\t';

    public bool Passed => Seeded.All(r => r.Won) && Bare.Outcome == RunOutcome.Fail;

    /// <summary>Stars and ink of the first seed's play: the stroke is the same under every seed.</summary>
    public RunResult First => Seeded[0];

    public static LevelReport Check(string scene)
    {
        LevelLayout layout;
        try
        {
            layout = LevelLayoutLoader.Load(scene);
        }
        catch (LevelLayoutException e)
        {
            // The mechanics column carries the loader's reason: file, field and what is wrong.
            return Unplayed(scene, e.Message, RunOutcome.BadLayout);
        }

        return new LevelReport(
            scene,
            LevelMechanics.Describe(layout),
            [.. Seeds.Select(seed => LevelRun.PlaySolution(scene, seed))],
            LevelRun.PlayBare(scene, Seeds[0]));
    }

    /// <summary>A level with nothing played, failing the check for <paramref name="outcome"/>.</summary>
    public static LevelReport Unplayed(string scene, string why, RunOutcome outcome)
    {
        var nothing = new RunResult(outcome, 0, 1, 0, "");
        return new LevelReport(scene, why, [.. Seeds.Select(_ => nothing)], nothing);
    }

    /// <summary>One line a worker process prints and the checker reads back.</summary>
    public string ToRow() => string.Join(Separator, [Scene, Mechanics, .. Seeded.Select(r => r.ToRow()), Bare.ToRow()]);

    public static LevelReport FromRow(string row)
    {
        var cells = row.Split(Separator);
        return new LevelReport(cells[0], cells[1], [.. cells[2..^1].Select(RunResult.FromRow)], RunResult.FromRow(cells[^1]));
    }
}
