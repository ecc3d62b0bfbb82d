/*
 * Writes small layouts as JSON into a temporary folder, plays chosen work units on them and checks
 * the faults that LevelReport draws from the results. The loader's content folder is a static
 * setting, so the constructor points it at the temporary folder and Dispose puts the old one back.
 * Save must come before Check, because the units find their level by scene name in that folder.
 * Expected faults are matched by their text, so rewording a fault message means changing these
 * tests.
 */
using InkShield.Content.Layout;
using InkShield.Proving;

namespace InkShield.LevelCheck.Tests;

/// <summary>Plays small layouts from a folder of their own through the checker's pieces, as its play threads do.</summary>
public sealed class LevelReportTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("levelcheck-").FullName;
    /// <summary>
    /// Field initializers run before the constructor's body, so this holds the folder that was set
    /// before the test redirected it.
    /// </summary>
    private readonly string shippedFolder = LevelLayoutLoader.ContentFolder;

    public LevelReportTests() => LevelLayoutLoader.ContentFolder = folder;

    public void Dispose()
    {
        // Restored before the delete, so the loader isn't left pointing at the temporary folder if
        // deleting throws.
        LevelLayoutLoader.ContentFolder = shippedFolder;
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The layout is the same in each case and only the scene name differs, so the name alone
    /// decides whether a winning generic stroke counts as a fault.
    /// </summary>
    [Theory]
    [InlineData("Level_3", false)]
    [InlineData("Level_11", true)]
    [InlineData("Event_2", true)]
    public void ALevelThatADomeWinsPassesOnlyAsATeachingLevel(string scene, bool generic)
    {
        Save(scene, Layouts.OpenField());

        var faults = Check(scene, new WorkUnit(scene, CheckPart.Proof, 1), new WorkUnit(scene, CheckPart.Bank, 1));

        Assert.Equal(generic, faults.Count > 0);
        // Passes on an empty list, as Level_3 gives. For the others it also shows that the proof
        // piece added no fault of its own.
        Assert.All(faults, f => Assert.StartsWith("a generic stroke wins: ", f, StringComparison.Ordinal));
        Assert.Equal(generic, faults.Contains("a generic stroke wins: dome 1.5 over dog 1 (seed 1)"));
    }

    [Fact]
    public void ASolutionThatLeavesLittleInkFailsForItsStars()
    {
        var layout = Layouts.OpenField();
        // The open field normally has 40 ink. With 11 the dome still wins but leaves too little
        // for three stars, so each fault names one or two stars.
        layout.Ink = 11;
        Save("Level_4", layout);

        var faults = Check("Level_4", new WorkUnit("Level_4", CheckPart.Proof, 1));

        Assert.NotEmpty(faults);
        Assert.All(faults, f => Assert.Matches("^the solution drawn seed 1 at .* earns [12] of 3 stars$", f));
    }

    [Fact]
    public void ASolutionThatLosesAndALevelThatIsNotLostUnprotectedBothFail()
    {
        var layout = Layouts.OpenField();
        // With no hive there is nothing to harm the dog, so the level is won even when nothing
        // protects it, which the report must reject.
        layout.Hives.Clear();
        layout.Solution = [[3.5f, 0], [4.2f, 0]];
        Save("Level_4", layout);
        var lost = Layouts.OpenField();
        // A stroke 0.7 long, far up and to the right of the dog at (0, -7.25), so it shelters
        // nothing and the hive's bees win.
        lost.Solution = [[3.5f, 0], [4.2f, 0]];
        Save("Level_5", lost);

        var notLost = Check("Level_4", new WorkUnit("Level_4", CheckPart.Proof, 1));
        var losing = Check("Level_5", new WorkUnit("Level_5", CheckPart.Proof, 1));

        Assert.Contains("left unprotected it ends Win", notLost);
        // One losing fault is expected for each pairing of speed and shift, so not a single play
        // of the useless stroke may win.
        Assert.Equal(ProofPlay.Speeds.Length * ProofPlay.Shifts.Length, losing.Count(f => f.Contains(" ends Fail bee ", StringComparison.Ordinal)));
    }

    [Fact]
    public void AMissingPieceAndABrokenLayoutAreFaults()
    {
        Save("Level_4", Layouts.OpenField());
        File.WriteAllText(Path.Combine(folder, "Level_5.json"), """{"ink": -3, "dogs": [{"x": 0, "y": 0}]}""");

        // No piece is added although one is expected, as when a play thread dies. The report must
        // say so and not pass the level for lack of faults.
        var missing = new LevelReport("Level_4").Faults([], piecesExpected: 1);
        var broken = Check("Level_5", new WorkUnit("Level_5", CheckPart.Proof, 1));

        Assert.Equal(["1 of its 1 check pieces gave no report (a play thread failed)"], missing);
        // The negative ink has to come back through Play's error and turn up as a fault that names
        // the field; an exception out of Play would fail the test.
        Assert.Contains(broken, f => f.Contains("ink", StringComparison.Ordinal));
    }

    private void Save(string scene, LevelLayout layout) =>
        File.WriteAllText(Path.Combine(folder, scene + ".json"), LevelLayoutLoader.ToJson(layout));

    /// <summary>Plays the pieces as a play thread does, adds them to the report as the checker does, and returns the faults.</summary>
    private static IReadOnlyList<string> Check(string scene, params WorkUnit[] pieces)
    {
        var report = new LevelReport(scene);
        foreach (var piece in pieces)
        {
            // Results and error are both handed on, so a piece that could not be played becomes a
            // fault instead of ending the test.
            var (results, error) = piece.Play();
            report.Add(piece, results, error);
        }

        return report.Faults([], pieces.Length);
    }
}
