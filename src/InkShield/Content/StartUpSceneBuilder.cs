using System.Numerics;
using InkShield.Content.Art;
using InkShield.Content.Templates;
using InkShield.Menus;
using InkShield.Platform.Core;
using InkShield.Platform.UI;
using InkShield.Profile;

namespace InkShield.Content;

/// <summary>"StartUp" (build index 0): a short intro card drawn in code, then the main menu.</summary>
public static class StartUpSceneBuilder
{
    public static void Build()
    {
        // The profile is set up at launch, so a launch counts even when the player quits during the intro.
        new SceneObject("DataManager").AddComponent<DataManager>();
        var canvas = EndPanelWidgets.Page("IntroCanvas", 0).Transform;
        var introObject = new SceneObject("Intro");
        var intro = introObject.AddComponent(new StartUpIntro { navi = introObject.AddComponent<NaviManager>() });
        EndPanelWidgets.Picture("Sunburst", canvas, new Vector2(540, 960), new Vector2(1080, 1920), IntroArt.Sunburst(() => intro.Elapsed * 40));
        MenuDogTemplate.Build(canvas, new Vector2(540, 1060), 560);
        var bee = EndPanelWidgets.Picture("Bee", canvas, new Vector2(540, 1000), new Vector2(170), MenuArt.FromWorld(BeeArt.Flap[1]));
        var title = EndPanelWidgets.Label("Title", canvas, new Vector2(540, 520), new Vector2(1000, 220), "InkShield", 170);
        title.OutlineWidth = 10;
        intro.title = title;
        intro.bee = bee.GetComponent<UiRect>()!;
    }
}
