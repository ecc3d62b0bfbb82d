/*
 * Builds on the common menu button, with the given manager's StartEvent as its press action, then
 * adds the badge and an EventPlate to the button's own object, which is what the caller gets back.
 */
using System.Numerics;
using InkShield.Content.Art;
using InkShield.Menus;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Templates;

/// <summary>The daily event's button: a present with a little "!" badge, playing the next event level.</summary>
public static class EventButtonTemplate
{
    public static SceneObject Build(Transform parent, Vector2 centre, DailyEventManager events)
    {
        var button = MenuButtonTemplate.Build(parent, "EventButton", centre, Palette.Coral, MenuIconArt.Gift, "EVENT", events.StartEvent);
        // Centred 12 pixels in from the top right corner; with a radius of 35 it overhangs both
        // edges by 23.
        var badge = EndPanelWidgets.Picture("Badge", button.Transform, new Vector2(MenuButtonTemplate.Side - 12, 12), new Vector2(70), PanelArt.Pill(Palette.Sun));
        EndPanelWidgets.Label("Mark", badge.Transform, new Vector2(35, 35), new Vector2(70), "!", 50, Palette.Ink).OutlineColor = null;
        button.SceneObject.AddComponent<EventPlate>();
        return button.SceneObject;
    }
}
