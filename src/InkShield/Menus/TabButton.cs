/*
 * Hooks the Button on its own scene object to SwipeMenu.SetPage as it starts, so the two
 * components must sit on the same object.
 */
using InkShield.Platform.Core;
using InkShield.Platform.Logging;
using InkShield.Platform.UI;
using static System.FormattableString;

namespace InkShield.Menus;

/// <summary>Jumps a paged view straight to one page.</summary>
public sealed class TabButton : Component
{
    public int page;

    public SwipeMenu menu = null!;

    public void OpenPage()
    {
        Log.Info(Invariant($"Open shop page {page}"));
        menu.SetPage(page);
    }

    protected override void Start() => GetComponent<Button>()!.AddListener(OpenPage);
}
