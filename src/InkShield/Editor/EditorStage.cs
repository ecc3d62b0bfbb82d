using InkShield.Actors;
using InkShield.Content.Templates;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;

namespace InkShield.Editor;

/// <summary>
/// The level being made, drawn as the level will be: the background and one look per element, kept in step with
/// the document (and with the element a drag is showing before it is let go). It also holds the palette's looks.
/// </summary>
public sealed class EditorStage : Component
{
    public EditorSession session = null!;

    private readonly List<ElementLook> looks = [];
    private readonly Template<BeeLogic> bee = BeeTemplate.Create();
    private Transform shelf = null!;
    private Transform stage = null!;

    /// <summary>The palette entries' looks, built once at the origin, to draw the palette's buttons and the carried element.</summary>
    public IReadOnlyList<ElementLook> PaletteLooks { get; private set; } = [];

    /// <summary>Shows the document's elements, with <paramref name="index"/> shown as <paramref name="preview"/> instead when given.</summary>
    public void Show(int index = -1, EditorElement? preview = null)
    {
        var elements = session.Document.Elements;
        if (elements.Count != looks.Count)
        {
            looks.ForEach(l => l.Destroy());
            looks.Clear();
            looks.AddRange(elements.Select(Build));
        }

        for (var i = 0; i < elements.Count; i++)
        {
            var shown = i == index && preview is not null ? preview : elements[i];
            if (shown == looks[i].Element)
            {
                continue;
            }

            if (looks[i].CanMoveTo(shown))
            {
                looks[i].MoveTo(shown);
            }
            else
            {
                looks[i].Destroy();
                looks[i] = Build(shown);
            }
        }
    }

    /// <summary>Builds the background, the palette's looks and the document's; before the screen that shows them.</summary>
    public void Prepare()
    {
        var shelfObject = new SceneObject("EditorShelf");
        shelfObject.SetActive(false);
        shelf = shelfObject.Transform;
        stage = new SceneObject("EditorStage").Transform;
        var background = BackgroundTemplate.Build(shelf, session.Document.Theme);
        foreach (var renderer in background.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            stage.SceneObject.AddComponent(new LookProxy { source = renderer, SortingLayer = renderer.SortingLayer, SortingOrder = renderer.SortingOrder });
        }

        PaletteLooks = [.. EditorPalette.Entries.Select(e => ElementLook.Build(e.Prototype, shelf, shelf, bee))];
        Show();
    }

    protected override void OnEnable() => session.Changed += OnChanged;

    protected override void OnDisable() => session.Changed -= OnChanged;

    private void OnChanged() => Show();

    private ElementLook Build(EditorElement element) => ElementLook.Build(element, shelf, stage, bee);
}
