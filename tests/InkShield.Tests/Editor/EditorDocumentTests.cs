/*
 * Checks that a layout survives the trip into an editor document and back, over the shipped
 * levels, the actors sandbox and the palette. Layouts are compared as JSON text, so a lost or
 * altered value shows up as a difference in the strings.
 */
using InkShield.Content;
using InkShield.Content.Layout;
using InkShield.Editor;

namespace InkShield.Tests.Editor;

public sealed class EditorDocumentTests
{
    /// <summary>
    /// Sorted because the file system promises no order; the bare names are what Load takes.
    /// </summary>
    public static TheoryData<string> ShippedLevels() => [.. Directory.GetFiles(LevelLayoutLoader.ContentFolder, "*.json").Select(f => Path.GetFileNameWithoutExtension(f)!).Order()];

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void EveryShippedLevelGoesThroughTheEditorUnchanged(string level)
    {
        var layout = LevelLayoutLoader.Load(level);

        var edited = EditorDocument.From(layout).ToLayout();

        Assert.Equal(LevelLayoutLoader.ToJson(layout), LevelLayoutLoader.ToJson(edited));
        // The written text also goes through the parser and out again, so it has to be readable
        // and settle on the same text.
        Assert.Equal(LevelLayoutLoader.ToJson(layout), LevelLayoutLoader.ToJson(LevelLayoutLoader.Parse(level, LevelLayoutLoader.ToJson(edited))));
    }

    [Fact]
    public void EveryKindOfElementLandsInItsListAndComesBack()
    {
        var layout = ActorsSandbox.Layout();
        var document = EditorDocument.From(layout);

        // Distinct keeps the order of first appearance, so this pins the order in which From lists
        // the kinds as well as their presence.
        Assert.Equal(
            [ElementKind.Dog, ElementKind.Hive, ElementKind.Wall, ElementKind.Lava, ElementKind.Toxin, ElementKind.Spike, ElementKind.MovingRock, ElementKind.Rock, ElementKind.Fan, ElementKind.Ice, ElementKind.Belt, ElementKind.Honey, ElementKind.Box, ElementKind.NoDraw],
            document.Elements.Select(e => e.Kind).Distinct());
        Assert.Equal(LevelLayoutLoader.ToJson(layout), LevelLayoutLoader.ToJson(document.ToLayout()));
    }

    [Fact]
    public void EditingTheDocumentLeavesTheLayoutItCameFromAlone()
    {
        var layout = ActorsSandbox.Layout();
        var before = LevelLayoutLoader.ToJson(layout);
        var history = new EditHistory(EditorDocument.From(layout));

        // Element 0 is a dog, since From lists dogs first. Were the lists shared with the layout,
        // this delete or the kept stroke would change its JSON.
        history.Do(new DeleteElement(0, history.Document.Elements[0]));
        history.Document.KeepSolution([new(0, 0), new(1, 1)]);

        Assert.Equal(before, LevelLayoutLoader.ToJson(layout));
        Assert.Empty(history.Document.ToLayout().Dogs);
    }

    [Fact]
    public void EveryPaletteEntryMakesAPlayableLayoutEntry()
    {
        var document = EditorDocument.New();
        var history = new EditHistory(document);
        foreach (var entry in EditorPalette.Entries)
        {
            history.Do(new PlaceElement(document.Elements.Count, entry.Prototype));
        }

        // The game's parser wants a winning stroke as well as a dog, so a short one is kept before
        // the text is parsed.
        document.KeepSolution([new(-1, 0), new(1, 0)]);
        var json = LevelLayoutLoader.ToJson(document.ToLayout());

        var parsed = LevelLayoutLoader.Parse("palette.json", json);
        // Equal counts mean that no palette entry was dropped on its way through the layout and
        // the parser.
        Assert.Equal(EditorPalette.Entries.Count, LayoutElements.From(parsed).Count);
    }
}
