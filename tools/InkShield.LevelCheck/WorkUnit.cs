using System.Globalization;
using InkShield.Content.Layout;
using InkShield.Proving;

namespace InkShield.LevelCheck;

/// <summary>
/// One piece of a level's check, small enough to spread a single level over many worker processes: a part and
/// its index (the seed of a proof or bank piece, the share of the random strokes). A worker plays it and prints one
/// row, which the checker reads back.
/// </summary>
public sealed record WorkUnit(string Scene, CheckPart Part, int Index)
{
    /// <summary>The random strokes are played in this many shares.</summary>
    public const int RandomShares = 4;

    private const char Cell = '\t';
    private const char Item = ';';
    private const char Named = '=';
    public const string BareName = "unprotected";

    public static IEnumerable<WorkUnit> For(string scene) =>
        ProofPlay.Seeds.Select(s => new WorkUnit(scene, CheckPart.Proof, s))
            .Concat(ProofPlay.Seeds.Select(s => new WorkUnit(scene, CheckPart.Bank, s)))
            .Concat(Enumerable.Range(0, RandomShares).Select(i => new WorkUnit(scene, CheckPart.Random, i)));

    /// <summary>The words that ask a worker for this piece.</summary>
    public string Argument => string.Create(CultureInfo.InvariantCulture, $"{Scene}:{Part}:{Index}");

    public static WorkUnit Parse(string argument)
    {
        var parts = argument.Split(':');
        return parts.Length == 3 && Enum.TryParse<CheckPart>(parts[1], out var part) && int.TryParse(parts[2], CultureInfo.InvariantCulture, out var index)
            ? new WorkUnit(parts[0], part, index)
            : throw new UsageException($"'{argument}' is not a check piece (Scene:Part:Index)");
    }

    /// <summary>Plays the piece; the row holds named play results, or the layout's fault.</summary>
    public string Play()
    {
        LevelLayout layout;
        try
        {
            layout = LevelLayoutLoader.Load(Scene);
        }
        catch (LevelLayoutException e)
        {
            return Row("error", e.Message);
        }

        var results = Part switch
        {
            CheckPart.Proof => ProofPlay.For(Index)
                .Select(p => (p.ToString(), LevelRun.Play(Scene, p.Seed, (l, _) => p.Path(l.Solution))))
                .Concat(Index == ProofPlay.Seeds[0] ? [(BareName, LevelRun.PlayBare(Scene, Index))] : []),
            CheckPart.Bank => GenericStrokes.For(layout)
                .Select(s => (s.Name, LevelRun.Play(Scene, Index, (_, _) => StrokePath.AtSpeed(s.Path, StrokePath.UsualSpeed)))),
            CheckPart.Random => RandomIndices()
                .Select(i => (i.ToString(CultureInfo.InvariantCulture), LevelRun.Play(Scene, 1, (l, _) => RandomStrokes.Stroke(l, Scene, i)))),
            _ => throw new InvalidOperationException("unknown part " + Part),
        };
        return Row("ok", string.Join(Item, results.Select(r => r.Item1 + Named + r.Item2.ToRow())));
    }

    private IEnumerable<int> RandomIndices() => Enumerable.Range(0, RandomStrokes.Count).Where(i => i % RandomShares == Index);

    private string Row(string status, string payload) => string.Join(Cell, Argument, status, payload);

    /// <summary>Reads a worker's row back: the piece, and its named results or the layout's fault.</summary>
    public static (WorkUnit Unit, IReadOnlyList<(string Name, RunResult Result)> Results, string? Error) FromRow(string row)
    {
        var cells = row.Split(Cell);
        var unit = Parse(cells[0]);
        if (cells[1] != "ok")
        {
            return (unit, [], cells[2]);
        }

        var results = cells[2].Split(Item, StringSplitOptions.RemoveEmptyEntries)
            .Select(item => item.Split(Named))
            .Select(pair => (pair[0], RunResult.FromRow(pair[1])))
            .ToList();
        return (unit, results, null);
    }
}
