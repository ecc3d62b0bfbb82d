using System.Globalization;
using System.Numerics;
using System.Threading;
using InkShield.Content.Layout;
using InkShield.Platform.Core;
using InkShield.Proving;

namespace InkShield.PlayerLevels;

/// <summary>
/// The proof a player's level must pass before it is marked ready, as the level checker proves a shipped one: its
/// solution drawn under every <see cref="ProofPlay"/> wins with three stars, the level left unprotected is lost, and
/// the share of <see cref="RandomStrokes"/> that win it becomes its difficulty. Each play runs on its own headless
/// engine, so the proof runs on a thread of its own beside the game's window; it stops at the first play that fails.
/// </summary>
public static class LevelProof
{
    private static readonly ProofPlay[] Plays = [.. ProofPlay.Seeds.SelectMany(ProofPlay.For)];

    /// <summary>Every play the proof may make: the solution's, the unprotected one, the random strokes.</summary>
    public static int TotalPlays => Plays.Length + 1 + RandomStrokes.Count;

    /// <summary>
    /// Proves <paramref name="layout"/> under the name <paramref name="level"/> (the random strokes follow the name, as
    /// the checker's do) on a background thread; progress is reported through <paramref name="progress"/>, which a
    /// <see cref="Progress{T}"/> made on the game's thread hands back to it.
    /// </summary>
    public static Task<ProofVerdict> Start(LevelLayout layout, string level, IProgress<ProofProgress>? progress = null, CancellationToken cancel = default)
    {
        var done = new TaskCompletionSource<ProofVerdict>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
                done.SetResult(Run(layout, level, progress, cancel));
            }
            catch (OperationCanceledException)
            {
                done.SetCanceled(cancel);
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        })
        {
            IsBackground = true,
            Name = "Level proof " + level,
        };
        thread.Start();
        return done.Task;
    }

    /// <summary>The same proof on the calling thread.</summary>
    public static ProofVerdict Run(LevelLayout layout, string level, IProgress<ProofProgress>? progress = null, CancellationToken cancel = default)
    {
        var hash = LayoutHash.Of(layout);
        var count = 0;
        RunResult Play(string stage, int seed, Func<LevelLayout, Engine, IReadOnlyList<Vector2>> stroke)
        {
            cancel.ThrowIfCancellationRequested();
            progress?.Report(new ProofProgress(count, TotalPlays, stage));
            var result = LevelRun.Play(layout, level, seed, stroke);
            count++;
            return result;
        }

        foreach (var play in Plays)
        {
            var result = Play("the solution " + play, play.Seed, (l, _) => play.Path(l.Solution));
            if (SolutionFault(play, result) is { } fault)
            {
                return Failed(fault, hash);
            }
        }

        var bare = Play("the level unprotected", ProofPlay.Seeds[0], (l, engine) => BareStroke.Find(l, engine.Physics));
        if (bare.Outcome != RunOutcome.Fail)
        {
            return Failed(BareFault(bare), hash);
        }

        var wins = Enumerable.Range(0, RandomStrokes.Count)
            .Count(i => Play("random lines", 1, (l, _) => RandomStrokes.Stroke(l, level, i)).Won);
        progress?.Report(new ProofProgress(TotalPlays, TotalPlays, "done"));
        return new ProofVerdict(true, "", Difficulty.Describe(wins, RandomStrokes.Count), wins, RandomStrokes.Count, hash);
    }

    private static string? SolutionFault(ProofPlay play, RunResult result) => result.Outcome switch
    {
        RunOutcome.Win when result.Stars < 3 => $"the solution under {play} earns {result.Stars} of 3 stars: it needs more than half the ink",
        RunOutcome.Win => null,
        RunOutcome.Fail => string.Create(CultureInfo.InvariantCulture, $"the solution loses under {play}: {result.Cause} at {result.Seconds:0.0} s"),
        RunOutcome.NoLine => $"the solution under {play} is not taken as a line ({result.Cause})",
        _ => $"the solution under {play} neither wins nor loses",
    };

    private static string BareFault(RunResult bare) => bare.Outcome switch
    {
        RunOutcome.Win => "the level is won with no line at all: nothing threatens the dog",
        RunOutcome.NoLine => $"the level could not be played unprotected ({bare.Cause})",
        _ => "left unprotected the level is not lost within the countdown",
    };

    private static ProofVerdict Failed(string reason, string hash) => new(false, reason, "not measured", 0, 0, hash);
}
