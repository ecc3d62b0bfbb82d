using System.Globalization;
using InkShield.Content.Layout;
using InkShield.Proving;

namespace InkShield.LevelCheck;

/// <summary>
/// Everything the checker learnt of one level: its solution drawn under every seed, speed and shift, the level
/// left unprotected, the generic strokes that won it, and the share of random strokes that won it.
/// </summary>
public sealed class LevelReport
{
    /// <summary>Levels that teach the game's first ideas: a plain dome may win them.</summary>
    public const int TeachingLevels = 10;

    private readonly List<(string Play, RunResult Result)> proof = [];
    private readonly List<(string Stroke, int Seed)> genericWins = [];
    private readonly List<string> layoutErrors = [];
    private int randomWins;
    private int randomPlays;
    private int piecesIn;

    public LevelReport(string scene)
    {
        Scene = scene;
        try
        {
            var layout = LevelLayoutLoader.Load(scene);
            Idea = layout.Idea;
            Mechanics = LevelMechanics.Describe(layout);
        }
        catch (LevelLayoutException e)
        {
            layoutErrors.Add(e.Message);
        }
    }

    public string Scene { get; }

    public string Idea { get; } = "";

    public string Mechanics { get; } = "";

    public IReadOnlyList<(string Play, RunResult Result)> Proof => proof;

    public RunResult? Bare { get; private set; }

    /// <summary>The generic strokes that won, each with the seeds it won under.</summary>
    public IReadOnlyList<string> GenericWins => [.. genericWins.GroupBy(w => w.Stroke, w => w.Seed).Select(g => $"{g.Key} (seed {string.Join(", ", g.Order())})")];

    /// <summary>The share of random strokes that won: high for an easy level, low for a hard one.</summary>
    public float RandomShare => randomPlays == 0 ? 0 : (float)randomWins / randomPlays;

    /// <summary>The play whose stars and ink the table shows.</summary>
    public RunResult? Reference => proof.Where(p => p.Play == ProofPlay.Reference.ToString()).Select(p => p.Result).FirstOrDefault();

    public bool IsTeaching =>
        Scene.StartsWith("Level_", StringComparison.Ordinal)
        && int.TryParse(Scene["Level_".Length..], CultureInfo.InvariantCulture, out var number) && number <= TeachingLevels;

    public void Add(WorkUnit unit, IReadOnlyList<(string Name, RunResult Result)> results, string? error)
    {
        piecesIn++;
        if (error is not null)
        {
            layoutErrors.Add(error);
            return;
        }

        switch (unit.Part)
        {
            case CheckPart.Proof:
                proof.AddRange(results.Where(r => r.Name != WorkUnit.BareName));
                Bare ??= results.Where(r => r.Name == WorkUnit.BareName).Select(r => r.Result).FirstOrDefault();
                break;
            case CheckPart.Bank:
                genericWins.AddRange(results.Where(r => r.Result.Won).Select(r => (r.Name, unit.Index)));
                break;
            case CheckPart.Random:
                randomPlays += results.Count;
                randomWins += results.Count(r => r.Result.Won);
                break;
            default:
                throw new InvalidOperationException("unknown part " + unit.Part);
        }
    }

    /// <summary>Why the level may not ship, given the near-duplicate pairs found across all levels; empty when it is proven.</summary>
    public IReadOnlyList<string> Faults(IEnumerable<NearDuplicates.Pair> alike, int piecesExpected)
    {
        var faults = new List<string>(layoutErrors);
        if (layoutErrors.Count > 0)
        {
            return faults;
        }

        if (piecesIn < piecesExpected)
        {
            faults.Add($"{piecesExpected - piecesIn} of its {piecesExpected} check pieces gave no report (a play thread failed)");
        }

        faults.AddRange(proof.Where(p => !p.Result.Won).Select(p => $"the solution drawn {p.Play} ends {p.Result.Summary}"));
        faults.AddRange(proof.Where(p => p.Result.Won && p.Result.Stars < 3).Select(p => $"the solution drawn {p.Play} earns {p.Result.Stars} of 3 stars"));
        if (Bare is { Outcome: not RunOutcome.Fail })
        {
            faults.Add("left unprotected it ends " + Bare.Summary);
        }

        if (!IsTeaching)
        {
            faults.AddRange(GenericWins.Select(w => "a generic stroke wins: " + w));
        }

        faults.AddRange(alike.Where(p => p.First == Scene || p.Second == Scene).Select(p => p.ToString()));
        return faults;
    }
}
