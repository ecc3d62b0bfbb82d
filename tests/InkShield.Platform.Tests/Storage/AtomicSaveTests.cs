using InkShield.Platform.Tests.Quality;

namespace InkShield.Platform.Tests.Storage;

[Collection(ProcessLog.Name)]
public sealed class AtomicSaveTests : IDisposable
{
    private const int Kills = 200;
    private const int Lanes = 8;

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AStoreKilledInTheMiddleOfSavingAlwaysLoadsTheOldOrTheNewState()
    {
        // Each lane kills its own child process over and over, at a random moment of its save loop.
        var result = SaveKillCampaign.Run(folder.FolderPath, Kills, Lanes);

        Assert.Empty(result.Failures);
        Assert.Empty(result.Warnings);
        Assert.Equal(0, result.UnreadableFiles);
    }
}
