/*
 * Checks that edit commands can be taken back and made again exactly, by comparing the whole
 * document as layout JSON around every step. Start gives a dog, a hive and a wall at indexes 0, 1
 * and 2, and Command turns a change's name into a command aimed at those indexes. Delete, change
 * and ink commands carry the old value as well, so a command has to be built from the document as
 * it stands just before Do.
 */
using System.Numerics;
using InkShield.Content.Layout;
using InkShield.Editor;

namespace InkShield.Tests.Editor;

public sealed class EditHistoryTests
{
    private static readonly EditorElement Dog = new() { Kind = ElementKind.Dog, X = 1, Y = -2 };
    private static readonly EditorElement Hive = new() { Kind = ElementKind.Hive, X = 0, Y = 6, Count = 4 };
    private static readonly EditorElement Wall = new() { Kind = ElementKind.Wall, X = 0, Y = -4, W = 6, H = 0.5f };

    /// <summary>Each change on a document of a dog, a hive and a wall, and the element it leaves selected when made and when taken back.</summary>
    public static TheoryData<string, int, int> Changes() => new()
    {
        { "place", 3, -1 },
        { "delete", -1, 1 },
        { "move", 2, 2 },
        { "turn", 2, 2 },
        { "resize", 2, 2 },
        { "tune", 1, 1 },
        { "ink", 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryChangeIsUndoneAndRedoneExactly(string change, int selectedAfterDo, int selectedAfterUndo)
    {
        var history = new EditHistory(Start());
        var selections = new List<int>();
        history.Changed += selections.Add;
        var before = Json(history);

        history.Do(Command(change, history.Document));
        var after = Json(history);
        Assert.NotEqual(before, after);

        Assert.True(history.Undo());
        Assert.Equal(before, Json(history));
        Assert.True(history.Redo());
        Assert.Equal(after, Json(history));
        // Changed reports the selection once per step, in the order do, undo, redo. For "place"
        // that is 3, -1, 3: the new box, nothing, the box again.
        Assert.Equal([selectedAfterDo, selectedAfterUndo, selectedAfterDo], selections);
        Assert.False(history.CanRedo);
    }

    [Fact]
    public void UndoingEverythingGoesBackToTheStartAndRedoingEverythingToTheEnd()
    {
        var history = new EditHistory(Start());
        var states = new List<string> { Json(history) };
        // Changes build on one another here. Once "place" adds a box at 3 and "delete" takes the
        // hive from 1, the box sits at index 2, so "move", "turn" and "resize" act on it and not
        // on the wall.
        foreach (var change in Changes().Select(row => (string)row[0]))
        {
            history.Do(Command(change, history.Document));
            states.Add(Json(history));
        }

        // Seven changes leave eight states, so the way back starts at index 6, the state before
        // the last change, and ends at 0, the start.
        for (var i = states.Count - 2; i >= 0; i--)
        {
            Assert.True(history.Undo());
            Assert.Equal(states[i], Json(history));
        }

        Assert.False(history.Undo());
        for (var i = 1; i < states.Count; i++)
        {
            Assert.True(history.Redo());
            Assert.Equal(states[i], Json(history));
        }

        Assert.False(history.Redo());
    }

    [Fact]
    public void ANewChangeAfterAnUndoDropsWhatWasUndone()
    {
        var history = new EditHistory(Start());
        history.Do(Command("move", history.Document));
        history.Undo();
        Assert.True(history.CanRedo);

        history.Do(Command("tune", history.Document));

        Assert.False(history.CanRedo);
        Assert.Equal("tune hive", history.NextUndo);
        // The undone move would have put the wall at 1.5; 0 is where Start placed it.
        Assert.Equal(0, history.Document.Elements[2].X);
    }

    /// <summary>
    /// The elements are placed through a separate history that is then dropped, so a test's own
    /// history begins with nothing to undo.
    /// </summary>
    private static EditorDocument Start()
    {
        var history = new EditHistory(EditorDocument.New());
        foreach (var element in new[] { Dog, Hive, Wall })
        {
            history.Do(new PlaceElement(history.Document.Elements.Count, element));
        }

        return history.Document;
    }

    /// <summary>
    /// Elements[2] is read before the switch, so the document needs three elements whatever the
    /// change. A name that matches no arm gives the ink change.
    /// </summary>
    private static IEditCommand Command(string change, EditorDocument document)
    {
        var wall = document.Elements[2];
        return change switch
        {
            "place" => new PlaceElement(3, new EditorElement { Kind = ElementKind.Box, X = 2, Y = 2 }),
            "delete" => new DeleteElement(1, document.Elements[1]),
            "move" => new ChangeElement(2, wall, wall.MovedTo(new Vector2(1.5f, -3)), "move"),
            "turn" => new ChangeElement(2, wall, wall with { Rot = 30 }, "turn"),
            "resize" => new ChangeElement(2, wall, ElementShape.Resized(wall, new Vector2(3, 1)), "resize"),
            "tune" => new ChangeElement(1, document.Elements[1], document.Elements[1] with { Count = 9 }, "tune"),
            _ => new SetInk(document.Ink, document.Ink + 3, 0),
        };
    }

    private static string Json(EditHistory history) => LevelLayoutLoader.ToJson(history.Document.ToLayout());
}
