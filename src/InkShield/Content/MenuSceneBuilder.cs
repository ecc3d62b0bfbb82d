using System.Numerics;
using InkShield.Content.Art;
using InkShield.Content.Templates;
using InkShield.Editor;
using InkShield.Frame;
using InkShield.Menus;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Rendering;
using InkShield.PlayerLevels;
using InkShield.Profile;

namespace InkShield.Content;

/// <summary>
/// "MenuScene": the title, the dog in its skin, the play button, the coin badge, the settings, level select,
/// shop and event buttons, the level editor's button and the player's own levels under them, the quit button in a desktop window, and the panels they open. Positions are pixels of the 1080×1920 canvas.
/// </summary>
public static class MenuSceneBuilder
{
    private const float ButtonRowY = 1560;

    public static readonly Vector2 EditorButtonCentre = new(190, 1835);

    public static void Build()
    {
        new SceneObject("DataManager").AddComponent<DataManager>();
        GameSounds.Build();

        var root = new SceneObject("Menu");
        var menu = root.AddComponent<MenuUI>();
        var events = root.AddComponent<DailyEventManager>();
        var canvas = EndPanelWidgets.Page("MenuCanvas", 0).Transform;
        EndPanelWidgets.Picture("Background", canvas, new Vector2(540, 960), new Vector2(1080, 1920), MenuArt.Background);
        var title = EndPanelWidgets.Label("Title", canvas, new Vector2(540, 260), new Vector2(1000, 200), "InkShield", 150);
        title.OutlineWidth = 9;

        // Low and small enough that the tallest hat stays clear of the title.
        MenuDogTemplate.Build(canvas, new Vector2(540, 810), 580);
        EndPanelWidgets.Button("Play", canvas, new Vector2(540, 1220), new Vector2(600, 190), EndPanelWidgets.Go, IconArt.Play(Palette.Cream), "PLAY", menu.StartGame);
        EndPanelWidgets.Button("SettingsButton", canvas, new Vector2(960, 110), new Vector2(140), Palette.Lilac, MenuIconArt.Gear, string.Empty, menu.ShowSettings);
        if (canvas.SceneObject.Engine.TryService<AppExit>() is not null)
        {
            // A desktop window only; there is nothing to confirm, the profile is already on disk.
            EndPanelWidgets.Button("QuitButton", canvas, new Vector2(800, 110), new Vector2(140), Palette.Coral, MenuIconArt.Power, string.Empty, menu.Quit);
        }

        // The level select in the middle: on a first launch it is the only button of the row.
        var shopButton = MenuButtonTemplate.Build(canvas, "ShopButton", new Vector2(230, ButtonRowY), Palette.Rose, IconArt.Shirt(Palette.Cream), "SKINS", menu.ShowShop);
        MenuButtonTemplate.Build(canvas, "LevelsButton", new Vector2(540, ButtonRowY), EndPanelWidgets.Cool, MenuIconArt.Levels, "LEVELS", menu.ShowLevels);
        events.eventButton = EventButtonTemplate.Build(canvas, new Vector2(850, ButtonRowY), events);
        EndPanelWidgets.Button("MyLevelsButton", canvas, new Vector2(852, 1835), new Vector2(376, 100), Palette.Mint, MenuIconArt.Levels, "MY LEVELS", menu.ShowMyLevels);
        EndPanelWidgets.Button("EditorButton", canvas, EditorButtonCentre, new Vector2(300, 100), EditorLook.Frame, EditorIconArt.Pencil, "EDITOR", () => canvas.SceneObject.Engine.Scenes.Load(EditorScene.Name));

        var plate = SettingsTemplate.Build(canvas, menu.OpenMenu);
        menu.settings = plate.SceneObject;
        menu.levels = LevelSelectTemplate.Build(canvas, menu.OpenMenu, out var pages);
        menu.shop = ShopTemplate.Build(canvas, menu.OpenMenu);
        menu.myLevels = MyLevelsTemplate.Build(canvas, menu.OpenMenu, PackLevelPlay.Open);

        // Last, so the balance stays in sight over the shop while it counts down a purchase.
        HoneyCounterTemplate.Build(canvas, new Vector2(200, 110));

        // A first launch shows just the game: the shop and the event wait for the second.
        root.AddComponent(new MenuButtons { dontShowOnStart = [shopButton.SceneObject, events.eventButton] });
        root.AddComponent(new MenuKeys { menu = menu, plate = plate, pages = pages });
    }
}
