/*
 * Runs the editor headless from placing elements to a proved level, with a scripted pointer and
 * key presses. OpenEditor has to come first, since the session and the controls are looked up in
 * the running engine. The tests then act through drags, keys or EditorControls.Place and read the
 * outcome from the session's document, its history and the buttons and status line. The longest
 * one goes on into the play scene, wins, comes back and waits for the proof.
 */
using System.Diagnostics;
using System.Numerics;
using InkShield.Content.Layout;
using InkShield.Editor;
using InkShield.Frame;
using InkShield.Level;
using InkShield.Platform.Input;
using InkShield.Platform.UI;
using InkShield.PlayerLevels;
using InkShield.Profile;

namespace InkShield.Tests.Editor;

/// <summary>The editor worked with the scripted pointer and keys, and its level played in the game and left.</summary>
public sealed class PlayTestTests : IDisposable
{
    /// <summary>
    /// On the quarter-unit grid, so snapping leaves it as it is.
    /// </summary>
    private static readonly Vector2 DogAt = new(0, -3.5f);
    private readonly EditorTestHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void APaletteDragPlacesAndTheHandlesMoveResizeAndTurnOnTheGrid()
    {
        game.OpenEditor();
        var session = game.Session;

        // Let go off the grid on purpose: 0.1 snaps to 0 and -4.6 to -4.5.
        DragFromPalette("LEDGE", new Vector2(0.1f, -4.6f));
        Assert.Equal(new EditorElement { Kind = ElementKind.Wall, X = 0, Y = -4.5f, W = 4, H = 0.75f }, session.Document.Elements[0]);
        Assert.Equal(0, session.Selected);

        // The right-hand top corner, dragged out: the left-hand bottom corner stays put.
        game.Host.Drag([new Vector2(2, -4.125f), new Vector2(3, -4), new Vector2(4.56f, -4.27f)]);
        // The size is what snaps. From the fixed corner at (-2, -4.875) the pointer gives 6.56 by
        // 0.605, which becomes 6.5 by 0.5, and the centre follows at (1.25, -4.625).
        Assert.Equal(new EditorElement { Kind = ElementKind.Wall, X = 1.25f, Y = -4.625f, W = 6.5f, H = 0.5f }, session.Document.Elements[0]);

        game.Host.Drag([new Vector2(0, -4.6f), new Vector2(0.4f, -4f), new Vector2(0.6f, -3.9f)]);
        // The centre moves by (0.6, 0.7) from (1.25, -4.625) to (1.85, -3.925) and then snaps to
        // (1.75, -4). Snapping the distance instead would give a y of -3.875.
        Assert.Equal((1.75f, -4f), (session.Document.Elements[0].X, session.Document.Elements[0].Y));

        // The handle's place depends on the element's position, size and turn, so it is asked for
        // after the changes above.
        var turn = EditorPointer.TurnHandleAt(session.Document.Elements[0]);
        game.Host.Drag([turn, turn + new Vector2(-0.5f, 0), turn + new Vector2(-0.62f, 0)]);
        Assert.Equal(30, session.Document.Elements[0].Rot);

        // Off the grid a move lands where it is let go.
        KeyFeed.Of(game.Host.Engine).Press(Key.G);
        game.Host.Drag([new Vector2(1.75f, -4), new Vector2(1.9f, -3.93f)]);
        // Compared to three decimals, because the drag adds floats and may miss 1.9 by a rounding
        // error.
        Assert.Equal(1.9f, session.Document.Elements[0].X, 3);

        // Each drag was one change.
        Assert.Equal(5, session.History.UndoCount);
    }

    [Fact]
    public void KeysMoveDeleteUndoAndRedo()
    {
        game.OpenEditor();
        var session = game.Session;
        // Placing the dog is the first entry in the history, which the last undo below relies on.
        game.Controls.Place(EditorPalette.Entries[0], DogAt);
        var keys = KeyFeed.Of(game.Host.Engine);

        keys.Press(Key.Left);
        keys.Press(Key.Up);
        keys.Press(Key.Up);
        // One step left and two up, a quarter unit each. Every press is a change of its own, so it
        // takes three undos to get back.
        Assert.Equal(DogAt + new Vector2(-0.25f, 0.5f), session.Document.Elements[0].Position);
        keys.Press(Key.Undo);
        keys.Press(Key.Undo);
        keys.Press(Key.Undo);
        Assert.Equal(DogAt, session.Document.Elements[0].Position);

        keys.Press(Key.Delete);
        Assert.Empty(session.Document.Elements);
        keys.Press(Key.Undo);
        Assert.Equal(ElementKind.Dog, Assert.Single(session.Document.Elements).Kind);
        Assert.Equal(0, session.Selected);
        keys.Press(Key.Redo);
        Assert.Empty(session.Document.Elements);
        // The first undo brings the deleted dog back and the second takes back its placing. The
        // history is then at its start, with Undo off and Redo on.
        keys.Press(Key.Undo);
        keys.Press(Key.Undo);
        Assert.Empty(session.Document.Elements);
        Assert.False(game.Find<Button>("Undo").Interactable);
        Assert.True(game.Find<Button>("Redo").Interactable);
    }

    [Fact]
    public void APlayTestComesBackWithEverythingAsItWasAndAWinKeepsItsStroke()
    {
        game.OpenEditor();
        var session = game.Session;
        var controls = game.Controls;
        controls.Place(EditorPalette.Entries[0], DogAt);
        controls.Place(EditorPalette.Entries[1], new Vector2(0, 6));
        controls.Place(EditorPalette.Entries[3], new Vector2(0, -4.5f));
        // Placing leaves the newest element selected, here index 2, so choosing 1 shows that the
        // selection itself is kept across the play.
        session.Selected = 1;
        // Taken before any win, so it holds no stroke; the comparison after the play empties the
        // stroke for that reason.
        var before = LevelLayoutLoader.ToJson(session.Document.ToLayout());
        var progress = (Player.nextLevel, string.Join(",", Player.levels), string.Join(",", Player.levelStars));
        Assert.False(game.Find<Button>("Ready").Interactable);

        KeyFeed.Of(game.Host.Engine).Press(Key.P);
        game.RunUntilScene(LayoutPlay.SceneName);
        var dome = EditorTestHost.Dome(new Vector2(0, -4.1f), 1.9f);
        game.Host.Drag(dome);
        Assert.True(game.Host.RunUntil(() => GameStateManager.State == GameState.Win, 900), $"the level ended {GameStateManager.State}");
        game.Host.RunSeconds(1);
        Assert.True(game.Find<LayoutPlayReferee>("LayoutPlayHud").won.ActiveSelf);
        KeyFeed.Of(game.Host.Engine).Press(Key.Escape);
        game.RunUntilScene(EditorScene.Name);

        Assert.Same(session, game.Session);
        Assert.Equal(1, session.Selected);
        // Just the three placings: keeping the winning stroke adds nothing to undo.
        Assert.Equal(3, session.History.UndoCount);
        Assert.True(session.WonSinceChange);
        var after = session.Document.ToLayout();
        Assert.True(after.Solution.Count >= dome.Count, $"{after.Solution.Count} points kept");
        // The dome is drawn from left to right and ends at x 1.9, so a stroke cut off early would
        // have its last point further left.
        Assert.True(after.Solution[^1][0] > 1.5f, "the stroke was kept to its far end");
        // Every kept point has to lie on the drawn circle, to one decimal, so the stroke is stored
        // in world units and in its place.
        Assert.All(after.Solution, p => Assert.Equal(1.9f, Vector2.Distance(new Vector2(p[0], p[1]), new Vector2(0, -4.1f)), 1));
        after.Solution = [];
        Assert.Equal(before, LevelLayoutLoader.ToJson(after));
        Assert.Equal(progress, (Player.nextLevel, string.Join(",", Player.levels), string.Join(",", Player.levelStars)));
        Assert.Equal(EditorView.HalfHeight, game.Host.Engine.Camera.HalfHeight);

        var ready = game.Find<Button>("Ready");
        Assert.True(ready.Interactable);
        game.Controls.MarkReady();
        Assert.False(ready.Interactable);
        var clock = Stopwatch.StartNew();
        // Frames have to run here, because it is the editor that picks up the finished proof and
        // clears Proof.
        while (session.Proof is not null)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromMinutes(2), $"the proof ends (at {session.ProofProgress})");
            game.Host.RunFrame();
        }

        // A stroke drawn once by hand may not survive other seeds, speeds and shifts: the mark follows the verdict.
        var verdict = session.LastVerdict!;
        Assert.Equal(verdict.Passed, session.IsReady);
        Assert.StartsWith(verdict.Passed ? "Ready to share: " : "Not ready: ", game.Controls.status.Text, StringComparison.Ordinal);
        // The mark is read for the layout as it now stands, and has to be found whichever way the
        // verdict went.
        Assert.NotNull(ProofMark.Read(game.Files.LevelFile(session.Level), session.Document.ToLayout()));
        Assert.NotNull(LevelLayoutLoader.Parse("My level 1.json", File.ReadAllText(game.Files.LevelFile(session.Level))));
    }

    [Fact]
    public void ALevelWithoutADogIsNotPlayedAndSaysWhy()
    {
        game.OpenEditor();
        // A hive alone is not enough to play; the key press below must leave the editor open and
        // explain why.
        game.Controls.Place(EditorPalette.Entries[1], new Vector2(0, 6));

        KeyFeed.Of(game.Host.Engine).Press(Key.P);
        game.Host.RunFrames(3);

        Assert.Equal(EditorScene.Name, game.ActiveScene);
        Assert.Equal("Put a dog in the level to play it", game.Find<TextLabel>("Status").Text);
    }

    [Fact]
    public void NoMoreDogsArePlacedThanALevelMayHold()
    {
        game.OpenEditor();
        // The loop runs to the limit and once beyond it, so the last dog is the one refused.
        for (var i = 0; i <= LayoutLimits.MaxDogs; i++)
        {
            game.Controls.Place(EditorPalette.Entries[0], new Vector2(i - 3, 0));
        }

        Assert.Equal(LayoutLimits.MaxDogs, game.Session.Document.Elements.Count);
        Assert.Contains("dogs", game.Find<TextLabel>("Status").Text, StringComparison.Ordinal);
        // The saved level must still be readable, which shows that the refused dog did not reach
        // the file.
        Assert.NotNull(LayoutFile.Read(game.Files.LevelFile(game.Session.Level), out _));
    }

    /// <summary>
    /// The press is given in screen pixels, as the button belongs to the interface, and the moves
    /// in world units. A frame runs after every step so that the editor sees the press, the
    /// movement and the release one by one.
    /// </summary>
    private void DragFromPalette(string caption, Vector2 to)
    {
        var button = game.Find<Button>($"Palette {caption}");
        var host = game.Host;
        host.Pointer.PressScreen(button.Layout.ScreenRect.Center);
        host.RunFrame();
        host.Pointer.MoveTo(to * 0.5f);
        host.RunFrame();
        host.Pointer.MoveTo(to);
        host.RunFrame();
        host.Pointer.Release();
        host.RunFrame();
    }
}
