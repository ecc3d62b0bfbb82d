using System.Globalization;
using InkShield.Content.Layout;
using InkShield.Proving;

namespace InkShield.LevelCheck;

/// <summary>
/// One piece of a level's check, small enough to spread a single level over many play threads: a part and its index
/// (the seed of a proof or bank piece, the share of the random strokes).
/// </summary>
public sealed record WorkUnit(string Scene, CheckPart Part, int Index)
{
    /// <summary>The random strokes are played in this many shares.</summary>
    public const int RandomShares = 4;

    public const string BareName = "unprotected";

    public static IEnumerable<WorkUnit> For(string scene) =>
        ProofPlay.Seeds.Select(s => new WorkUnit(scene, CheckPart.Proof, s))
            .Concat(ProofPlay.Seeds.Select(s => new WorkUnit(scene, CheckPart.Bank, s)))
            .Concat(Enumerable.Range(0, RandomShares).Select(i => new WorkUnit(scene, CheckPart.Random, i)));

    /// <summary>Plays the piece on the calling thread: its named play results, or the layout's fault.</summary>
    public (IReadOnlyList<(string Name, RunResult Result)> Results, string? Error) Play()
    {
        LevelLayout layout;
        try
        {
            layout = LevelLayoutLoader.Load(Scene);
        }
        catch (LevelLayoutException e)
        {
            return ([], e.Message);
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
        return ([.. results], null);
    }

    private IEnumerable<int> RandomIndices() => Enumerable.Range(0, RandomStrokes.Count).Where(i => i % RandomShares == Index);
}
