namespace InkShield.LevelCheck.Tests;

/// <summary>A level's check cut into slices: the slices in turn play exactly the part's plays, in their order.</summary>
public sealed class WorkUnitTests
{
    [Theory]
    [InlineData(CheckPart.Proof, 2, WorkUnit.ProofSlices)]
    [InlineData(CheckPart.Bank, 3, WorkUnit.BankSlices)]
    [InlineData(CheckPart.Bank, 3, 7)]
    public void TheSlicesOfAPartPlayWhatThePartPlaysWhole(CheckPart part, int seed, int slices)
    {
        const string scene = "Level_3";
        var whole = new WorkUnit(scene, part, seed).Play().Results;

        var sliced = Enumerable.Range(0, slices)
            .SelectMany(slice => new WorkUnit(scene, part, seed, slice, slices).Play().Results)
            .ToList();

        Assert.NotEmpty(whole);
        Assert.Equal(whole, sliced);
    }
}
