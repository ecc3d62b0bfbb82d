/*
 * Runs LevelProof on sample levels and checks the verdict, its wording and its progress reports.
 * The failing cases each change one thing in a fresh sample layout, so that a single rule decides
 * the verdict. The last test proves the same level twice, first alone and then on another thread
 * while a game runs, and compares both the verdicts and the state of that game.
 */
using System.Threading;
using InkShield.Content;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Timing;
using InkShield.PlayerLevels;
using InkShield.Proving;
using InkShield.Tests.Quality;

namespace InkShield.Tests.PlayerLevels;

/// <summary>The proof of a player's level: its verdicts, and the same proof on a thread of its own beside a running game.</summary>
public sealed class LevelProofTests
{
    [Fact]
    public void AGoodLevelPassesWithItsDifficultyInWords()
    {
        var progress = new List<ProofProgress>();

        var verdict = LevelProof.Run(LevelSamples.OneHive(), "One hive", new SynchronousProgress(progress.Add));

        Assert.True(verdict.Passed, verdict.Summary);
        Assert.Equal(240, verdict.RandomPlays);
        Assert.Matches("^(easy|fair|hard): 1 in [0-9]+ random lines wins|^very hard: no random line of 240 won", verdict.Difficulty);
        Assert.Equal(LayoutHash.Of(LevelSamples.OneHive()), verdict.LayoutHash);
        // The last report must reach the total, and the sorted comparison below shows that the
        // count never falls; equal neighbours are allowed.
        Assert.Equal(LevelProof.TotalPlays, progress[^1].Done);
        Assert.Equal(progress.Select(p => p.Done).Order(), progress.Select(p => p.Done));
    }

    [Fact]
    public void ASolutionThatLosesFailsNamingTheFirstPlayItLosesAndWhy()
    {
        var layout = LevelSamples.OneHive();
        // Replaces the sample's solution with one short line placed elsewhere, leaving the level
        // itself as it was.
        layout.Solution = [[-5, 8], [-3, 8]];

        var verdict = LevelProof.Run(layout, "Far line");

        Assert.False(verdict.Passed);
        // Seed and speed are fixed because the proof must name the first play that loses. The
        // cause and the time are left open, as they follow from the simulation.
        Assert.Matches("^the solution loses under seed 1 at 3 u/s: (bee|fall|hazard) at [0-9]+\\.[0-9] s$", verdict.Reason);
        Assert.StartsWith("not proven: the solution loses", verdict.Summary);
    }

    [Fact]
    public void ASolutionThatSpendsTooMuchInkFailsForItsStars()
    {
        var layout = LevelSamples.OneHive();
        // The solution stays the same but now uses a larger share of the ink, so it still wins
        // with too few stars. The proof asks for all 3.
        layout.Ink = 9;

        var verdict = LevelProof.Run(layout, "Thirsty dome");

        Assert.False(verdict.Passed);
        Assert.Matches("^the solution under seed 1 at 3 u/s earns [12] of 3 stars", verdict.Reason);
    }

    [Fact]
    public void ALevelWonWithNoLineAtAllFails()
    {
        var layout = LevelSamples.OneHive();
        // Without hives no bees come, so the dog survives even when nothing is drawn.
        layout.Hives = [];

        var verdict = LevelProof.Run(layout, "No bees");

        Assert.False(verdict.Passed);
        Assert.Equal("the level is won with no line at all: nothing threatens the dog", verdict.Reason);
    }

    [Fact]
    public void ACancelledProofStops()
    {
        using var cancel = new CancellationTokenSource();
        // Cancelled before the proof starts, so the result does not hang on timing. Assert.Throws
        // wants this exact type, not one derived from it.
        cancel.Cancel();

        Assert.Throws<OperationCanceledException>(() => LevelProof.Run(LevelSamples.OneHive(), "One hive", cancel: cancel.Token));
    }

    /// <summary>Reports at once on the proving thread, so the test sees every report in order.</summary>
    [Fact]
    public async Task AProofOnItsOwnThreadBesideARunningLevelGivesTheSameVerdictAndLeavesTheLevelAlone()
    {
        var alone = LevelProof.Run(LevelSamples.OneHive(), "One hive");
        using var host = new HeadlessHost(SceneList.Build(), seed: 1, frameTime: GameClock.FixedStep);
        ProfileStart.OpenAt("Level_5");
        host.LoadScene("Level_5");
        // Waits until the level stands ready for a line. Nothing is drawn afterwards, so any
        // change of state would have to come from the proof.
        Assert.True(host.RunUntil(() => GameStateManager.State == GameState.Draw, 10));
        // Copied, because the game may go on logging while the proof runs; only this beginning is
        // compared later.
        var lines = host.Log.Lines.ToList();

        var proof = LevelProof.Start(LevelSamples.OneHive(), "One hive");
        // The game steps on this thread for as long as the proof works on its own. A proof that
        // fails also counts as completed, and the await below then throws its exception.
        while (!proof.IsCompleted)
        {
            host.RunFrame();
        }

        var beside = await proof;
        // Equal RandomWins show that the random plays came out alike, so the running game did not
        // disturb them.
        Assert.Equal((alone.Passed, alone.RandomWins, alone.Difficulty, alone.LayoutHash), (beside.Passed, beside.RandomWins, beside.Difficulty, beside.LayoutHash));
        Assert.Equal(GameState.Draw, GameStateManager.State);
        // The proof must not leave another engine as the current one for this thread.
        Assert.Same(host.Engine, Engine.Current);
        Assert.Equal(lines, host.Log.Lines.Take(lines.Count));
        Assert.DoesNotContain(host.Log.Lines, l => l.Contains("One hive", StringComparison.Ordinal));
    }

    /// <summary>
    /// Calls back within Report itself. Progress&lt;T&gt; would post the reports to a context or
    /// the thread pool, where they could arrive late or out of order.
    /// </summary>
    private sealed class SynchronousProgress(Action<ProofProgress> report) : IProgress<ProofProgress>
    {
        public void Report(ProofProgress value) => report(value);
    }
}
