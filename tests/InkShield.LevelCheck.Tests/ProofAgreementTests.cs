using InkShield.Content.Layout;
using InkShield.PlayerLevels;
using InkShield.Proving;

namespace InkShield.LevelCheck.Tests;

/// <summary>The game's proof of a player's level and the checker's proof of the same file come to the same plays.</summary>
public sealed class ProofAgreementTests : IDisposable
{
    private const string Level = "Open field";

    private readonly string folder = Directory.CreateTempSubdirectory("inkshield-check-agree-").FullName;
    private readonly string shippedFolder = LevelLayoutLoader.ContentFolder;

    public ProofAgreementTests()
    {
        LevelLayoutLoader.ContentFolder = folder;
        File.WriteAllText(Path.Combine(folder, Level + ".json"), LevelLayoutLoader.ToJson(Layouts.OpenField()));
    }

    public void Dispose()
    {
        LevelLayoutLoader.ContentFolder = shippedFolder;
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheGamesProofAndTheCheckersAgree()
    {
        var report = new LevelReport(Level);
        foreach (var unit in WorkUnit.For(Level).Where(u => u.Part != CheckPart.Bank))
        {
            var (results, error) = unit.Play();
            report.Add(unit, results, error);
        }

        var verdict = LevelProof.Run(LevelLayoutLoader.Load(Level), Level);

        Assert.True(verdict.Passed, verdict.Summary);
        Assert.All(report.Proof, p => Assert.True(p.Result.Won && p.Result.Stars == 3, p.Play));
        Assert.Equal(RunOutcome.Fail, report.Bare?.Outcome);
        // An open field is won by many random lines, so the shares compared are more than two zeros.
        Assert.InRange(verdict.RandomWins, 1, verdict.RandomPlays);
        Assert.Equal(report.RandomShare, (float)verdict.RandomWins / verdict.RandomPlays);
    }
}
