/*
 * Checks that a ready mark counts only for the exact layout that was proven. LevelProof.Run turns
 * a layout into a verdict, MarkReady accepts or refuses that verdict for a level file, and IsReady
 * and Read then compare the stored mark with the layout they are given. The constructor writes
 * "{}" as the level, so a test can tell whether the file was replaced or left alone.
 */
using System.Numerics;
using InkShield.Content.Layout;
using InkShield.PlayerLevels;
using InkShield.Proving;
using InkShield.Tests.Quality;

namespace InkShield.Tests.PlayerLevels;

/// <summary>The ready mark beside a player's level: only a passed proof of the very layout beside it makes the level ready.</summary>
public sealed class ProofMarkTests : IDisposable
{
    private readonly PackFolder packs = new();
    private readonly string file;

    public ProofMarkTests() => file = packs.Write("Mine", "Dome.json", "{}");

    public void Dispose() => packs.Dispose();

    /// <summary>The maker's play-test: the stroke that won, as the pointer drew it (one point a physics step).</summary>
    private static IReadOnlyList<Vector2> WinningStroke => StrokePath.FromLayout(LevelSamples.OneHive().Solution);

    [Fact]
    public void ALevelWonInPlayTestAndProvenIsMarkedReadyWithItsWinningStrokeAsItsSolution()
    {
        var layout = MakerSolution.Adopt(WithoutSolution(), WinningStroke);
        var verdict = LevelProof.Run(layout, "Dome");

        ProofMark.MarkReady(file, layout, verdict);

        var level = packs.Level("Mine", "Dome");
        Assert.True(level.Playable, level.RefusalText);
        // The file held "{}" until now, so equal JSON shows that MarkReady writes the layout as
        // well as the mark.
        Assert.Equal(LevelLayoutLoader.ToJson(layout), LevelLayoutLoader.ToJson(level.Layout!));
        Assert.True(ProofMark.IsReady(file, level.Layout!));
        Assert.Equal(verdict.Difficulty, ProofMark.Read(file, level.Layout!)!.Difficulty);
        // Adopt may shorten the drawn stroke but must leave at least the two points that make a
        // line.
        Assert.InRange(level.Layout!.Solution.Count, 2, WinningStroke.Count);
    }

    [Fact]
    public void AnEditedLevelIsNoLongerReady()
    {
        var layout = LevelSamples.OneHive();
        ProofMark.MarkReady(file, layout, LevelProof.Run(layout, "Dome"));

        // Only the object in memory changes, while the mark on disk still describes the old ink,
        // which is enough to make it count for nothing.
        layout.Ink += 1;

        Assert.False(ProofMark.IsReady(file, layout));
        Assert.Null(ProofMark.Read(file, layout));
    }

    [Fact]
    public void AFailedProofCannotMarkALevelReadyButItsReasonIsKept()
    {
        var layout = LevelSamples.OneHive();
        layout.Hives = [];
        var verdict = LevelProof.Run(layout, "Dome");

        var refusal = Assert.Throws<InvalidOperationException>(() => ProofMark.MarkReady(file, layout, verdict));
        // Keep stores the failed verdict so its reason can be shown later. It does not make the
        // level ready or touch the level file.
        ProofMark.Keep(file, verdict);

        Assert.Contains(verdict.Reason, refusal.Message);
        Assert.Equal("{}", File.ReadAllText(file));
        Assert.False(ProofMark.IsReady(file, layout));
        Assert.Equal("not proven: " + verdict.Reason, ProofMark.Read(file, layout)!.Verdict);
    }

    [Fact]
    public void AProofOfAnotherLayoutCannotMarkThisOneReady()
    {
        var proven = LevelSamples.OneHive();
        var verdict = LevelProof.Run(proven, "Dome");
        var other = LevelSamples.OneHive();
        // The verdict belongs to the other layout, so a differing amount of ink must be enough for
        // MarkReady to refuse it.
        other.Ink = 40;

        Assert.Throws<InvalidOperationException>(() => ProofMark.MarkReady(file, other, verdict));
        Assert.False(File.Exists(ProofMark.PathFor(file)));
    }

    /// <summary>
    /// The marks are, in turn, unreadable text, a claim with a hash that does not match, and a
    /// claim with a string for its flag and no hash.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{ "layoutHash": "0000", "ready": true }""")]
    [InlineData("""{ "ready": "yes" }""")]
    public void ADamagedOrForgedMarkCountsForNothing(string mark)
    {
        File.WriteAllText(ProofMark.PathFor(file), mark);

        Assert.False(ProofMark.IsReady(file, LevelSamples.OneHive()));
    }

    private static LevelLayout WithoutSolution()
    {
        var layout = LevelSamples.OneHive();
        layout.Solution = [];
        return layout;
    }
}
