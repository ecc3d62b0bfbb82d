using System.Globalization;
using InkShield.Content.Layout;
using InkShield.Proving;

namespace InkShield.LevelCheck;

/// <summary>
/// One piece of a level's check: a part, its index (the seed of a proof or bank piece, the share of the random
/// strokes) and which slice of that part's plays it takes. Pieces are a few plays each, so that the threads share
/// even the slowest level out among them and no thread is left with a long piece once the others are done.
/// </summary>
public sealed record WorkUnit(string Scene, CheckPart Part, int Index, int Slice = 0, int Slices = 1)
{
    /// <summary>The random strokes are played in this many shares (four strokes each).</summary>
    public const int RandomShares = 60;

    /// <summary>A seed's 20 proof plays in slices of two.</summary>
    public const int ProofSlices = 10;

    /// <summary>A seed's generic strokes (about 35) in slices of four or five.</summary>
    public const int BankSlices = 8;

    public const string BareName = "unprotected";

    public static IEnumerable<WorkUnit> For(string scene) =>
        ProofPlay.Seeds.SelectMany(s => Sliced(scene, CheckPart.Proof, s, ProofSlices))
            .Concat(ProofPlay.Seeds.SelectMany(s => Sliced(scene, CheckPart.Bank, s, BankSlices)))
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
            CheckPart.Proof => Mine(ProofPlay.For(Index))
                .Select(p => (p.ToString(), LevelRun.Play(Scene, p.Seed, (l, _) => p.Path(l.Solution))))
                .Concat(Index == ProofPlay.Seeds[0] && Slice == 0 ? [(BareName, LevelRun.PlayBare(Scene, Index))] : []),
            CheckPart.Bank => Mine(GenericStrokes.For(layout))
                .Select(s => (s.Name, LevelRun.Play(Scene, Index, (_, _) => StrokePath.AtSpeed(s.Path, StrokePath.UsualSpeed)))),
            CheckPart.Random => RandomIndices()
                .Select(i => (i.ToString(CultureInfo.InvariantCulture), LevelRun.Play(Scene, 1, (l, _) => RandomStrokes.Stroke(l, Scene, i)))),
            _ => throw new InvalidOperationException("unknown part " + Part),
        };
        return ([.. results], null);
    }

    private static IEnumerable<WorkUnit> Sliced(string scene, CheckPart part, int index, int slices) =>
        Enumerable.Range(0, slices).Select(slice => new WorkUnit(scene, part, index, slice, slices));

    /// <summary>This slice's run of the part's plays, so the slices in turn give the plays in their order.</summary>
    private IEnumerable<T> Mine<T>(IEnumerable<T> plays)
    {
        var all = plays.ToList();
        var size = (all.Count + Slices - 1) / Slices;
        return all.Skip(Slice * size).Take(size);
    }

    private IEnumerable<int> RandomIndices() => Enumerable.Range(0, RandomStrokes.Count).Where(i => i % RandomShares == Index);
}
