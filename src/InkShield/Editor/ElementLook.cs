using System.Globalization;
using InkShield.Actors;
using InkShield.Content.Templates;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Profile;

namespace InkShield.Editor;

/// <summary>
/// An element drawn as in the level: the level builder's template builds it under a switched-off shelf, and proxies
/// on a live object draw its renderers. Moving the look moves the built object; a new size or value builds it afresh.
/// </summary>
public sealed class ElementLook
{
    private readonly SceneObject built;
    private readonly SceneObject proxies;

    private ElementLook(EditorElement element, SceneObject built, SceneObject proxies)
    {
        Element = element;
        this.built = built;
        this.proxies = proxies;
    }

    public EditorElement Element { get; private set; }

    /// <summary>The renderers that draw the look, in drawing order.</summary>
    public IReadOnlyList<Renderer> Renderers { get; private init; } = [];

    public static ElementLook Build(EditorElement element, Transform shelf, Transform stage, Template<BeeLogic> bee)
    {
        var built = BuildWithTemplate(element, shelf, bee);
        Dress(element, built);
        var proxies = new SceneObject("Look " + ElementNames.Of(element.Kind), stage);
        var renderers = ShownRenderers(built).OrderBy(r => r.SortingLayer).ThenBy(r => r.SortingOrder).ToArray();
        foreach (var renderer in renderers)
        {
            proxies.AddComponent(new LookProxy { source = renderer, SortingLayer = renderer.SortingLayer, SortingOrder = renderer.SortingOrder });
        }

        return new ElementLook(element, built, proxies) { Renderers = renderers };
    }

    /// <summary>Whether <paramref name="next"/> differs from the look only in place and turn.</summary>
    public bool CanMoveTo(EditorElement next) => next with { X = 0, Y = 0, Rot = 0 } == Element with { X = 0, Y = 0, Rot = 0 };

    public void MoveTo(EditorElement next)
    {
        built.Transform.Position = next.Position;
        built.Transform.Rotation = next.Rot;
        Element = next;
    }

    public void Destroy()
    {
        proxies.Destroy();
        built.Destroy();
    }

    private static SceneObject BuildWithTemplate(EditorElement e, Transform shelf, Template<BeeLogic> bee)
    {
        var layout = LayoutElements.Alone(e);
        return e.Kind switch
        {
            ElementKind.Dog => DogTemplate.Build(shelf, e.Position).SceneObject,
            ElementKind.Hive => HiveTemplate.Build(shelf, layout.Hives[0], bee).SceneObject,
            ElementKind.Wall => WallTemplate.Build(shelf, layout.Walls[0]),
            ElementKind.Fan => FanTemplate.Build(shelf, layout.Fans[0]).SceneObject,
            ElementKind.Ice => IceTemplate.Build(shelf, layout.Ice[0]).SceneObject,
            ElementKind.Box => BoxTemplate.Build(shelf, layout.Boxes[0]).SceneObject,
            ElementKind.NoDraw => NoDrawZoneTemplate.Build(shelf, layout.NoDraw[0]),
            ElementKind.Belt => BeltTemplate.Build(shelf, layout.Belts[0]).SceneObject,
            ElementKind.Honey => HoneyTemplate.Build(shelf, layout.Honey[0]).SceneObject,
            _ => HazardTemplate.Build(shelf, layout.Hazards[0]).SceneObject,
        };
    }

    /// <summary>What the look's own behaviour would set once started: the dog's worn skin, the ice's count.</summary>
    private static void Dress(EditorElement e, SceneObject built)
    {
        if (e.Kind == ElementKind.Dog && built.Transform.SelfAndDescendants().FirstOrDefault(t => t.SceneObject.Name == DogTemplate.SkinsName) is { } skins)
        {
            var worn = Math.Clamp(Player.skin, 0, skins.ChildCount - 1);
            for (var i = 0; i < skins.ChildCount; i++)
            {
                skins.GetChild(i).SceneObject.SetActive(i == worn);
            }
        }

        if (e.Kind == ElementKind.Ice && built.GetComponentsInChildren<TextRenderer>(includeInactive: true).FirstOrDefault() is { } count)
        {
            count.Text = e.Life.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Renderers on parts the template shows (not its hidden puff or other skins), though the whole look is switched off.</summary>
    private static IEnumerable<Renderer> ShownRenderers(SceneObject root) =>
        root.Transform.SelfAndDescendants()
            .Where(t => ShownWithin(t, root.Transform))
            .SelectMany(t => t.SceneObject.GetComponents<Renderer>());

    private static bool ShownWithin(Transform t, Transform root)
    {
        for (var at = t; at is not null && at != root.Parent; at = at.Parent)
        {
            if (!at.SceneObject.ActiveSelf)
            {
                return false;
            }
        }

        return true;
    }
}
