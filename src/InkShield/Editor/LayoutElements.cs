/*
 * Converts between a layout's separate lists and the flat element list the editor works on. From
 * reads the lists in a fixed order, and Into filters the elements by kind to rebuild those same
 * lists, so the two must cover the same kinds and fields or a value is lost on a round trip. Alone
 * uses Into to give a single element the spec that the templates expect. Walls, boxes, no-draw
 * zones and hazards share the shape helpers, while the other kinds copy their fields inline.
 */
using InkShield.Actors;
using InkShield.Content;
using InkShield.Content.Layout;

namespace InkShield.Editor;

/// <summary>Turns a layout's lists into the editor's elements and back, list by list in the same order.</summary>
public static class LayoutElements
{
    public static List<EditorElement> From(LevelLayout layout)
    {
        // Elements come out grouped by list, so an element's index depends on the sizes of the
        // lists read before its own.
        var elements = new List<EditorElement>();
        elements.AddRange(layout.Dogs.Select(d => new EditorElement { Kind = ElementKind.Dog, X = d.X, Y = d.Y }));
        elements.AddRange(layout.Hives.Select(h => new EditorElement { Kind = ElementKind.Hive, X = h.X, Y = h.Y, Count = h.Count, Speed = h.Speed, Bump = h.Bump }));
        elements.AddRange(layout.Walls.Select(w => Shape(ElementKind.Wall, w)));
        // The five hazard kinds share one list; the kind is worked out per entry, and Trigger is
        // added because Shape copies only the geometry.
        elements.AddRange(layout.Hazards.Select(h => Shape(HazardKind(h), h) with { Trigger = h.Trigger }));
        elements.AddRange(layout.Fans.Select(f => new EditorElement { Kind = ElementKind.Fan, X = f.X, Y = f.Y, Rot = f.Rot, W = f.W, H = f.H, Force = f.Force }));
        elements.AddRange(layout.Ice.Select(i => new EditorElement { Kind = ElementKind.Ice, X = i.X, Y = i.Y, W = i.W, H = i.H, Life = i.Life }));
        elements.AddRange(layout.Belts.Select(b => new EditorElement { Kind = ElementKind.Belt, X = b.X, Y = b.Y, W = b.W, H = b.H, Rot = b.Rot, Speed = b.Speed }));
        elements.AddRange(layout.Honey.Select(h => new EditorElement { Kind = ElementKind.Honey, X = h.X, Y = h.Y, W = h.W, H = h.H, Rot = h.Rot }));
        elements.AddRange(layout.Boxes.Select(b => Shape(ElementKind.Box, b)));
        elements.AddRange(layout.NoDraw.Select(z => Shape(ElementKind.NoDraw, z)));
        return elements;
    }

    /// <summary>The elements written into <paramref name="layout"/>'s lists, which are replaced.</summary>
    public static void Into(LevelLayout layout, IEnumerable<EditorElement> elements)
    {
        // Copied once because the sequence is filtered again for each list. Only the element lists
        // are assigned below; whatever else the layout holds stays as it was.
        var all = elements.ToList();
        List<EditorElement> Of(params ElementKind[] kinds) => [.. all.Where(e => kinds.Contains(e.Kind))];
        layout.Dogs = [.. Of(ElementKind.Dog).Select(e => new PointSpec { X = e.X, Y = e.Y })];
        layout.Hives = [.. Of(ElementKind.Hive).Select(e => new HiveSpec { X = e.X, Y = e.Y, Count = e.Count, Speed = e.Speed, Bump = e.Bump })];
        layout.Walls = [.. Of(ElementKind.Wall).Select(e => ShapeInto(new ShapeSpec(), e))];
        // One filter over all five kinds keeps hazards in their relative order; a filter per kind
        // would regroup them, for example a rock placed before lava would move behind it.
        layout.Hazards = [.. Of(ElementKind.Lava, ElementKind.Toxin, ElementKind.Spike, ElementKind.Rock, ElementKind.MovingRock).Select(Hazard)];
        layout.Fans = [.. Of(ElementKind.Fan).Select(e => new FanSpec { X = e.X, Y = e.Y, Rot = e.Rot, W = e.W, H = e.H, Force = e.Force })];
        layout.Ice = [.. Of(ElementKind.Ice).Select(e => new IceSpec { X = e.X, Y = e.Y, W = e.W, H = e.H, Life = e.Life })];
        layout.Belts = [.. Of(ElementKind.Belt).Select(e => new BeltSpec { X = e.X, Y = e.Y, W = e.W, H = e.H, Rot = e.Rot, Speed = e.Speed })];
        layout.Honey = [.. Of(ElementKind.Honey).Select(e => new HoneySpec { X = e.X, Y = e.Y, W = e.W, H = e.H, Rot = e.Rot })];
        layout.Boxes = [.. Of(ElementKind.Box).Select(e => ShapeInto(new ShapeSpec(), e))];
        layout.NoDraw = [.. Of(ElementKind.NoDraw).Select(e => ShapeInto(new ShapeSpec(), e))];
    }

    /// <summary>The layout entry one element stands for, on its own: what the level builder's templates are given.</summary>
    public static LevelLayout Alone(EditorElement element)
    {
        // Starts from a new layout, so the element's entry is at index 0 of its list, which is
        // where ElementLook reads it.
        var layout = new LevelLayout();
        Into(layout, [element]);
        return layout;
    }

    /// <summary>
    /// An unknown hazard name yields null, matches none of the damage types and ends up as a rock,
    /// moving or not. Moving is consulted only after lava, toxin and spike are ruled out.
    /// </summary>
    private static ElementKind HazardKind(HazardSpec hazard) => HazardKinds.Named(hazard.Kind)?.Type switch
    {
        DamageType.Lava => ElementKind.Lava,
        DamageType.Toxin => ElementKind.Toxin,
        DamageType.Spike => ElementKind.Spike,
        _ when hazard.Moving => ElementKind.MovingRock,
        _ => ElementKind.Rock,
    };

    /// <summary>
    /// Rock and MovingRock both give Rock damage; Hazard tells them apart again through the Moving
    /// flag.
    /// </summary>
    private static DamageType DamageOf(ElementKind kind) => kind switch
    {
        ElementKind.Lava => DamageType.Lava,
        ElementKind.Toxin => DamageType.Toxin,
        ElementKind.Spike => DamageType.Spike,
        _ => DamageType.Rock,
    };

    private static HazardSpec Hazard(EditorElement e)
    {
        var hazard = ShapeInto(new HazardSpec(), e);
        hazard.Kind = HazardKinds.Of(DamageOf(e.Kind))!.LayoutName;
        hazard.Trigger = e.Trigger;
        hazard.Moving = e.Kind == ElementKind.MovingRock;
        return hazard;
    }

    private static EditorElement Shape(ElementKind kind, ShapeSpec s) =>
        new() { Kind = kind, X = s.X, Y = s.Y, W = s.W, H = s.H, Rot = s.Rot, R = s.R };

    /// <summary>
    /// Fills the given spec and returns that same object, so the caller keeps its own type: Hazard
    /// gets a HazardSpec back and can go on to set the hazard fields.
    /// </summary>
    private static T ShapeInto<T>(T spec, EditorElement e) where T : ShapeSpec
    {
        spec.X = e.X;
        spec.Y = e.Y;
        spec.W = e.W;
        spec.H = e.H;
        spec.Rot = e.Rot;
        spec.R = e.R;
        return spec;
    }
}
