/*
 * Builds the menu scene in code: a canvas root holding a data manager object and one labelled play
 * button, whose press loads a level. The start-up entry point and the menu entry point give the
 * same scene.
 */
using System.Numerics;
using Dalmer.Stuff;
using InkShield.Platform.Core;
using InkShield.Platform.UI;
using InkShield.Profile;

namespace InkShield.Scenes;

/// <summary>Stands in for the start-up intro and the main menu until those scenes are built: a play button.</summary>
public static class MenuPlaceholder
{
    public static void BuildStartUp() => BuildMenu();

    public static void BuildMenu()
    {
        var root = new SceneObject("Menu");
        root.AddComponent<UiCanvas>();
        new SceneObject("DataManager", root.Transform).AddComponent<DataManager>();
        var play = new SceneObject("Play", root.Transform).AddComponent<Button>();
        play.Layout.Place(new Vector2(0.5f, 0.6f), new Vector2(520, 180));
        // Player.nextLevel is read when the button is pressed, not while the menu is built, so a
        // value set in between still decides the level.
        play.AddListener(() => Loader.Load(GameScenes.LevelName(Player.nextLevel)));
        var label = new SceneObject("Label", play.Transform).AddComponent<TextLabel>();
        label.Layout.Stretch();
        label.Text = "PLAY";
        label.Size = 90;
    }
}
