using InkShield.Level;
using InkShield.Platform.Storage;
using InkShield.Profile;

namespace InkShield.Tests.Panels;

/// <summary>
/// What a player earns is in the save file while the win panel is still up: reading the file afresh, as the next
/// launch after a kill does, finds it. Nothing here quits the game or saves the store for it.
/// </summary>
public sealed class EarnedProgressOnDiskTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("inkshield-earned-").FullName;
    private readonly PanelLevel level = new();

    public EarnedProgressOnDiskTests()
    {
        level.Host.Engine.SetService<IPreferenceStore>(new FilePreferenceStore(SavePath));
        level.Open();
    }

    private string SavePath => Path.Combine(folder, "prefs.json");

    public void Dispose()
    {
        level.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(0.8f, """{"Items":[3,0]}""")]
    [InlineData(0.1f, """{"Items":[1,0]}""")]
    public void AWonLevelAndTheLevelItOpensAreOnDiskOnTheWinPanel(float inkLeft, string stars)
    {
        level.Win(inkLeft);
        level.Host.RunFrame();

        var onDisk = new FilePreferenceStore(SavePath);
        Assert.Equal("""{"Items":[1,2]}""", onDisk.GetString(PreferenceKeys.Levels));
        Assert.Equal(stars, onDisk.GetString(PreferenceKeys.LevelStars));
        Assert.Equal(2, onDisk.GetInt(PreferenceKeys.Level));
    }

    [Fact]
    public void TheAllStarsOfferIsOnDiskAsSoonAsItIsTaken()
    {
        level.Win(0.1f);
        level.Call(LevelManager.AllStars);

        Assert.Equal("""{"Items":[3,0]}""", new FilePreferenceStore(SavePath).GetString(PreferenceKeys.LevelStars));
    }
}
