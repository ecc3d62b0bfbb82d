namespace InkShield.LevelCheck.Tests;

/// <summary>The checker's play threads: a piece played on many threads at once comes out as it does alone.</summary>
public sealed class PlayThreadsTests
{
    [Theory]
    [InlineData("Level_12", CheckPart.Proof, 1)]
    [InlineData("Event_3", CheckPart.Bank, 2)]
    public void APiecePlayedOnSeveralThreadsAtOnceGivesWhatItGivesAlone(string scene, CheckPart part, int index)
    {
        var piece = new WorkUnit(scene, part, index);
        var alone = piece.Play();

        var together = PlayThreads.Run([.. Enumerable.Repeat(piece, 6)], threads: 6);

        Assert.Null(alone.Error);
        Assert.NotEmpty(alone.Results);
        Assert.All(together, played => Assert.Equal(alone.Results, played!.Value.Results));
    }
}
