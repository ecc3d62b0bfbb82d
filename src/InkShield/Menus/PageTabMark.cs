using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;

namespace InkShield.Menus;

/// <summary>Lights a page tab while its page is the one in view, so the player sees where in the pages they are.</summary>
public sealed class PageTabMark : Component, IUpdate
{
    public TabButton tab = null!;

    /// <summary>The tab's colour while its page is in view.</summary>
    public Color current;

    /// <summary>The tab's colour otherwise.</summary>
    public Color other;

    private Button button = null!;

    protected override void Start() => button = GetComponent<Button>()!;

    public void Update() => button.Color = tab.menu.ShownPage == tab.page ? current : other;
}
