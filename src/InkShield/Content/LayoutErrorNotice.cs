/*
 * Builds a notice showing why a level was refused, with two ways back to the menu: the timer begun
 * in Start and a press on the backdrop button. Both go through Back, which lets whichever comes
 * first request the scene load.
 */
using System.Numerics;
using Dalmer.Stuff;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;

namespace InkShield.Content;

/// <summary>Tells the player a level could not be opened, then goes back to the menu after a few seconds or a tap.</summary>
public sealed class LayoutErrorNotice : Component
{
    public const float SecondsShown = 4;

    protected override async void Start()
    {
        await Timer.Wait(SecondsShown);
        // The wait may outlast this component, for example when a press has already led to the
        // menu, so it is checked again before use.
        if (Alive)
        {
            Back();
        }
    }

    private void Back()
    {
        // A press at 3.9 seconds can leave its load still pending when the timer fires at 4; this
        // test keeps the second call from requesting another.
        if (Alive && !SceneObject.Engine.Scenes.HasPendingLoad)
        {
            Loader.Load(GameScenes.Menu);
        }
    }

    public static void Build(string message)
    {
        var root = new SceneObject("LayoutError");
        root.AddComponent<UiCanvas>();
        var notice = root.AddComponent<LayoutErrorNotice>();

        var backdrop = new SceneObject("Backdrop", root.Transform).AddComponent<Button>();
        backdrop.Layout.Stretch();
        backdrop.Color = new Color(46, 52, 78);
        backdrop.CornerRadius = 0;
        backdrop.AddListener(notice.Back);

        AddLabel(root, "This level could not be opened", 64, new Vector2(0, -160));
        AddLabel(root, message, 34, Vector2.Zero);
        AddLabel(root, "Tap to return to the menu", 44, new Vector2(0, 200));
    }

    private static void AddLabel(SceneObject root, string text, float size, Vector2 offset)
    {
        var label = new SceneObject("Label", root.Transform).AddComponent<TextLabel>();
        label.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(1000, 120), offset);
        label.Text = text;
        label.Size = size;
    }
}
