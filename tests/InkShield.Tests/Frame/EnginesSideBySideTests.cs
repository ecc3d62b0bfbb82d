using System.Threading;
using InkShield.Audio;
using InkShield.Content;
using InkShield.Content.Layout;
using InkShield.Drawing;
using InkShield.Frame;
using InkShield.Level;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Timing;
using InkShield.Profile;
using InkShield.Proving;

namespace InkShield.Tests.Frame;

/// <summary>
/// A game and level proofs in one process, as a player's window and a background proof have them: each engine keeps
/// its profile, level, state machine, managers and log, whatever the engines on other threads do.
/// </summary>
public sealed class EnginesSideBySideTests
{
    private const string Level = "Level_5";

    [Fact]
    public void AnEventProvedOnAnotherThreadLeavesThisThreadsLevelAsItWas()
    {
        using var host = OpenLevel();
        var game = Game();
        var (draw, audio, lines) = (DrawManager.Instance, AudioManager.Instance, host.Log.Lines.ToList());

        RunResult? proof = null;
        var proofGame = game;
        var proofLetGo = false;
        var thread = new Thread(() =>
        {
            proof = LevelRun.Play("Event_2", 1, (l, _) => ProofPlay.Reference.Path(l.Solution), _ => proofGame = Game());
            proofLetGo = Engine.Running is null;
        });
        thread.Start();
        thread.Join();

        Assert.Equal(RunOutcome.Win, proof!.Outcome);
        Assert.Equal((GameState.Win, true), (proofGame.State, proofGame.Event));
        Assert.True(proofLetGo, "the proof's engine is let go when its play ends");
        Assert.Equal((GameState.Draw, false), (game.State, game.Event));
        Assert.Equal(game, Game());
        Assert.Same(draw, DrawManager.Instance);
        Assert.Same(audio, AudioManager.Instance);
        Assert.Same(host.Engine, Engine.Current);
        Assert.Equal(lines, host.Log.Lines);
    }

    [Fact]
    public void ALevelPlaysTheSameWithProofsBesideItAsAlone()
    {
        var alone = PlayLevel();
        var proofs = ProofPlay.Seeds.Select(seed => new Thread(() => LevelRun.Play("Level_7", seed, (l, _) => ProofPlay.Reference.Path(l.Solution)))).ToList();
        proofs.ForEach(p => p.Start());
        var beside = PlayLevel();
        proofs.ForEach(p => p.Join());

        Assert.Equal((GameState.Win, 5, 6), (alone.Game.State, alone.Game.Level, alone.Game.NextLevel));
        Assert.Equal(alone.Game, beside.Game);
        Assert.Equal(alone.Lines, beside.Lines);
    }

    private static (int NextLevel, int Coins, int Level, GameState State, bool Event) Game() =>
        (Player.nextLevel, Player.coins, LevelManager.level, GameStateManager.State, Player.playEvent);

    /// <summary>The level opened as the checker opens it, up to the moment the line may be drawn.</summary>
    private static HeadlessHost OpenLevel()
    {
        var host = new HeadlessHost(SceneList.Build(), seed: 1, frameTime: GameClock.FixedStep);
        ProfileStart.OpenAt(Level);
        host.LoadScene(Level);
        Assert.True(host.RunUntil(() => GameStateManager.State == GameState.Draw, 10));
        return host;
    }

    /// <summary>The level with its solution drawn, to its end: the game's state and the whole log.</summary>
    private static ((int NextLevel, int Coins, int Level, GameState State, bool Event) Game, List<string> Lines) PlayLevel()
    {
        using var host = OpenLevel();
        host.Drag(ProofPlay.Reference.Path(LevelLayoutLoader.Load(Level).Solution));
        Assert.True(host.RunUntil(() => GameStateManager.State is GameState.Win or GameState.Fail, 600));
        return (Game(), [.. host.Log.Lines]);
    }
}
