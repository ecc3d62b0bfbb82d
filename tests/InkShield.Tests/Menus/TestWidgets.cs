/*
 * Creates scene objects under a parent that the caller supplies, so each test can compose just the
 * canvas, widgets and empty nodes it needs.
 */
using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.UI;

namespace InkShield.Tests.Menus;

/// <summary>Small widget trees for the tests that wire components by hand.</summary>
internal static class TestWidgets
{
    public static SceneObject Canvas() => new SceneObject("Canvas").AddComponent<UiCanvas>().SceneObject;

    public static T Add<T>(Transform parent, string name, Vector2 center, Vector2 size) where T : Widget, new()
    {
        var o = new SceneObject(name, parent);
        // The rect is attached and placed before the widget, so T joins an object that already has
        // its size and position.
        o.AddComponent<UiRect>().Place(Vector2.Zero, size, center);
        return o.AddComponent<T>();
    }

    public static TextLabel Label(Transform parent) => Add<TextLabel>(parent, "Label", new Vector2(50, 50), new Vector2(100, 60));

    public static SceneObject Empty(Transform parent, string name) => new(name, parent);
}
