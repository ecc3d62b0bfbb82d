using System.Numerics;
using InkShield.Content.Layout;

namespace InkShield.Editor;

/// <summary>
/// The level being made: its elements, in the order they were placed, and the layout's other fields. The edit
/// commands change it; the winning stroke of a play-test is kept beside the edits, as the layout's solution.
/// </summary>
public sealed class EditorDocument
{
    private readonly List<EditorElement> elements;
    private readonly LevelLayout rest;

    private EditorDocument(LevelLayout layout)
    {
        elements = LayoutElements.From(layout);
        rest = layout;
    }

    public IReadOnlyList<EditorElement> Elements => elements;

    public float Ink
    {
        get => rest.Ink;
        internal set => rest.Ink = value;
    }

    public int Theme => rest.Theme;

    public IReadOnlyList<float[]> Solution => rest.Solution;

    /// <summary>A fresh level: no element, a budget in the middle of the shipped levels' range.</summary>
    public static EditorDocument New() => new(new LevelLayout { Ink = DefaultInk });

    public const float DefaultInk = 12;

    /// <summary>A copy of <paramref name="layout"/> to edit; the layout given is left alone.</summary>
    public static EditorDocument From(LevelLayout layout) => new(LayoutFile.Copy(layout));

    /// <summary>The layout as it stands, a new object each time.</summary>
    public LevelLayout ToLayout()
    {
        var layout = LayoutFile.Copy(rest);
        LayoutElements.Into(layout, elements);
        return layout;
    }

    /// <summary>Keeps a stroke that won as the layout's solution, in points of world units.</summary>
    public void KeepSolution(IReadOnlyList<Vector2> stroke) => rest.Solution = [.. stroke.Select(p => new[] { p.X, p.Y })];

    internal void Insert(int index, EditorElement element) => elements.Insert(index, element);

    internal void RemoveAt(int index) => elements.RemoveAt(index);

    internal void Set(int index, EditorElement element) => elements[index] = element;
}
