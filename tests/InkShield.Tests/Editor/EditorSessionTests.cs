/*
 * Exercises an editor session against real files in a temporary folder: saving after each change,
 * reopening, setting aside a broken file, proving a level and naming new ones. Changes go through
 * the session's History or KeepWin, and the tests then read the level file back to see what a new
 * process would find. A proof runs in the background between MarkReady, which starts it, and
 * FinishProof, which takes its verdict.
 */
using System.Diagnostics;
using System.Numerics;
using System.Threading;
using InkShield.Content.Layout;
using InkShield.Editor;

namespace InkShield.Tests.Editor;

public sealed class EditorSessionTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets an empty folder of its
    /// own.
    /// </summary>
    private readonly EditorTestHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheFileOnDiskHoldsTheLevelAfterEveryChangeSoAKillLosesNothing()
    {
        var session = EditorSession.Open(game.Host.Engine, game.Files, "Kill test");
        var path = game.Files.LevelFile("Kill test");
        Assert.Equal(Path.Combine(game.Folder, "packs", "My levels", "Kill test.json"), path);
        // The order counts: each lambda reads the document only when it runs, so the third finds
        // the hive that the second placed at index 1, and the undo and redo act on its count of 8.
        var changes = new Action[]
        {
            () => session.History.Do(new PlaceElement(0, new EditorElement { Kind = ElementKind.Dog, X = 0, Y = -3 })),
            () => session.History.Do(new PlaceElement(1, new EditorElement { Kind = ElementKind.Hive, X = 0, Y = 6 })),
            () => session.History.Do(new ChangeElement(1, session.Document.Elements[1], session.Document.Elements[1] with { Count = 8 }, "tune")),
            () => session.History.Undo(),
            () => session.History.Redo(),
            () => session.History.Do(new SetInk(session.Document.Ink, 20, -1)),
            () => session.KeepWin([new Vector2(-1, -2), new Vector2(1, -2)], 2),
        };

        foreach (var change in changes)
        {
            change();

            // Killed now, the game would leave this file: whole, readable, the level as it stands.
            var kept = LayoutFile.Read(path, out var problem);
            Assert.Null(problem);
            Assert.Equal(LevelLayoutLoader.ToJson(session.Document.ToLayout()), LevelLayoutLoader.ToJson(kept!));
            // The text is written to a .tmp file first, so one still lying here would mean the
            // write had not been completed.
            Assert.False(File.Exists(path + ".tmp"));
        }

        // With a dog and a winning stroke it is a level the game itself loads.
        var layout = LevelLayoutLoader.Parse("Kill test.json", File.ReadAllText(path));
        // 8 is the count brought back by the redo; had only the undo reached the disk, the hive
        // would have its earlier count.
        Assert.Equal(8, layout.Hives[0].Count);
        Assert.Equal(20, layout.Ink);
    }

    [Fact]
    public void AFreshEngineReopensTheLevelAsItWasLeftEvenAfterAWriteWasCutShort()
    {
        var session = EditorSession.Open(game.Host.Engine, game.Files, "Reopened");
        session.History.Do(new PlaceElement(0, new EditorElement { Kind = ElementKind.Wall, X = 1, Y = -5, W = 4, H = 0.5f, Rot = 15 }));
        var path = game.Files.LevelFile("Reopened");

        // A kill in the middle of the next write leaves half a temporary file beside the whole one.
        File.WriteAllText(path + ".tmp", "{ \"walls\": [ {");
        // The second host has its own folder, but the session below gets files on the first one's,
        // so the disk is all that links the two.
        using var later = new EditorTestHost();
        var reopened = EditorSession.Open(later.Host.Engine, new EditorFiles(game.Folder), "Reopened");

        Assert.Equal(session.Document.Elements, reopened.Document.Elements);
        // The half-written .tmp is still there, and saving has to work in spite of it.
        reopened.History.Do(new DeleteElement(0, reopened.Document.Elements[0]));
        Assert.Empty(LayoutFile.Read(path, out _)!.Walls);
    }

    [Fact]
    public void ABrokenFileIsReportedAndTheLevelStartsAfresh()
    {
        Directory.CreateDirectory(game.Files.MyLevelsFolder);
        // This is well-formed JSON with a width below zero, so it is the value that gets refused,
        // and the log has to name its place, walls[0].w.
        File.WriteAllText(game.Files.LevelFile("Broken"), "{ \"walls\": [ { \"w\": -3 } ] }");

        var session = EditorSession.Open(game.Host.Engine, game.Files, "Broken");

        Assert.Empty(session.Document.Elements);
        Assert.Contains(game.Host.Log.Lines, l => l.Contains("Level being made cannot be read", StringComparison.Ordinal) && l.Contains("walls[0].w", StringComparison.Ordinal));
        // The refused text is kept word for word under another name, while the level's own file
        // becomes an empty level that can be read.
        Assert.Equal("{ \"walls\": [ { \"w\": -3 } ] }", File.ReadAllText(game.Files.LevelFile("Broken") + ".unreadable"));
        Assert.Empty(LayoutFile.Read(game.Files.LevelFile("Broken"), out _)!.Walls);
    }

    [Fact]
    public void OnlyALevelWonSinceItsLastChangeIsProvedAndAFailedProofSaysWhyWithoutAMark()
    {
        var session = EditorSession.Open(game.Host.Engine, game.Files, "Ready test");
        session.History.Do(new PlaceElement(0, new EditorElement { Kind = ElementKind.Dog }));
        // Nothing has been won yet, so no proof is started.
        Assert.False(session.MarkReady());

        session.KeepWin([new Vector2(-1, 1), new Vector2(1, 1)], 2);
        Assert.True(session.MarkReady());
        // The call above started the proof; a second one straight after it is refused.
        Assert.False(session.MarkReady());
        // Polled, not awaited: the engine made on this thread owns its continuations, and it runs no frame here.
        var clock = Stopwatch.StartNew();
        while (!session.Proof!.IsCompleted)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), $"proof at {session.ProofProgress}");
            Thread.Sleep(50);
        }
        // Called only once the task is complete: it moves the outcome into LastVerdict and clears
        // Proof.
        session.FinishProof();

        // A dog and no hive is won with no line at all: the proof fails and says so, and no mark is set.
        Assert.False(session.IsReady);
        Assert.False(session.LastVerdict!.Passed);
        Assert.NotEmpty(session.LastVerdict.Reason);
        Assert.Null(session.Proof);
        // Any win belongs to the level as it was played, so moving the dog takes back
        // WonSinceChange and MarkReady refuses again.
        session.History.Do(new ChangeElement(0, session.Document.Elements[0], session.Document.Elements[0].MovedTo(new Vector2(1, 0)), "move"));
        Assert.False(session.WonSinceChange);
        Assert.False(session.MarkReady());
    }

    [Fact]
    public void NewLevelsTakeTheFirstFreeNameInMyLevels()
    {
        Assert.Equal("My level 1", game.Files.NewLevelName());
        // Opening is enough to take a name, with no change made. With 1 and 3 taken, the first gap
        // is 2.
        EditorSession.Open(game.Host.Engine, game.Files, "My level 1");
        EditorSession.Open(game.Host.Engine, game.Files, "My level 3");

        Assert.Equal("My level 2", game.Files.NewLevelName());
        Assert.Equal(["My level 1", "My level 3"], game.Files.MyLevelNames());
    }
}
