/*
 * Checks the real menu scene, as MenuSceneBuilder makes it, through the clicks, drags and keys a
 * player would use. Tests prepare the profile, preferences and services first, because the menu
 * reads them while it starts, and then call StartMenu. Objects are looked up by name, so renaming
 * one in the builder breaks its test here. Results are read from the panels, the static Player and
 * AudioManager state, the stored preferences and the log.
 */
using System.Numerics;
using InkShield.Audio;
using InkShield.Content;
using InkShield.Content.Art;
using InkShield.Menus;
using InkShield.Platform.Hosting;
using InkShield.Platform.Input;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;
using InkShield.Profile;

namespace InkShield.Tests.Menus;

public sealed class MenuSceneTests : IDisposable
{
    private readonly MenuTestHost game = new(buildMenuScene: MenuSceneBuilder.Build);

    public void Dispose() => game.Dispose();

    private MenuUI Menu => game.Find<MenuUI>("Menu");

    [Fact]
    public void TheMenuStartsWithEveryPanelHiddenAndTimeRunning()
    {
        MenuTestHost.SetProfile();
        // Stands for a scene left while paused; the menu has to set the clock running again by
        // itself.
        game.Host.Engine.Clock.TimeScale = 0;

        game.StartMenu();

        Assert.False(Menu.settings.ActiveSelf);
        Assert.False(Menu.levels.ActiveSelf);
        Assert.False(Menu.shop.ActiveSelf);
        Assert.Equal(1, game.Host.Engine.Clock.TimeScale);
    }

    [Fact]
    public void InADesktopWindowTheQuitButtonClosesTheGameAtOnce()
    {
        var exit = new AppExit();
        // Must be registered before the menu starts: the quit button exists only where there is an
        // AppExit to ask, as the next test shows.
        game.Host.Engine.SetService(exit);
        MenuTestHost.SetProfile();
        game.StartMenu();

        game.Click(game.FindShown<Button>("QuitButton"));

        Assert.True(exit.Requested);
        Assert.Contains("Quit from the menu", game.Host.Log.Lines);
    }

    [Fact]
    public void WithoutAWindowToCloseTheMenuHasNoQuitButton()
    {
        MenuTestHost.SetProfile();

        game.StartMenu();

        Assert.DoesNotContain(game.Host.Engine.Lifecycle.Objects, o => o.Alive && o.Name == "QuitButton");
    }

    /// <summary>
    /// Each pass of the loop stands for one launch, and each menu start adds one to the stored
    /// count. The two buttons appear from a count of 2 on, while Play is there from the first.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void TheShopAndEventButtonsWaitForTheSecondLaunch(int launches, bool shown)
    {
        for (var i = 0; i < launches; i++)
        {
            // Clears the player state held in memory, as a new process would, while the
            // preferences keep the launch count.
            Player.Reset();
            game.StartMenu();
        }

        Assert.Equal(launches, game.Host.Prefs.GetInt(PreferenceKeys.Starts));
        Assert.Equal(shown, game.Object("ShopButton").ActiveSelf);
        Assert.Equal(shown, game.Object("EventButton").ActiveSelf);
        Assert.True(game.Object("Play").ActiveSelf);
    }

    [Fact]
    public void PlayEntersTheNextLevelAsANormalLevel()
    {
        MenuTestHost.SetProfile();
        Player.nextLevel = 12;
        // A leftover event request must not turn the next normal level into an event.
        Player.playEvent = true;
        game.StartMenu();

        game.Click(game.Find<Button>("Play"));

        Assert.Equal("Level_12", game.ActiveScene);
        Assert.False(Player.playEvent);
    }

    [Fact]
    public void EveryOpeningOfTheShopIsReported()
    {
        MenuTestHost.SetProfile();
        // Enough launches for the shop button to be shown, so that it can be clicked.
        game.Host.Prefs.SetInt(PreferenceKeys.Starts, 2);
        game.StartMenu();

        game.Click(game.Find<Button>("ShopButton"));
        Assert.True(Menu.shop.ActiveSelf);
        game.Click(game.FindShown<Button>("Close"));
        Assert.False(Menu.shop.ActiveSelf);
        game.Click(game.Find<Button>("ShopButton"));

        // Two openings give two reports; closing the panel in between adds none.
        Assert.Equal(2, game.Host.Log.Count("clickShop [analytics]"));
    }

    [Fact]
    public void TheLevelSelectHoldsAHundredLevelsOnFivePagesOfTwenty()
    {
        MenuTestHost.SetProfile(levels: [1, 2, 3], levelStars: [3, 1, 0]);
        game.Host.Prefs.SetInt(PreferenceKeys.Stars, 4);
        game.StartMenu();

        game.Click(game.Find<Button>("LevelsButton"));

        var pages = Enumerable.Range(1, 5).Select(p => game.Find<LevelsPage>($"Page{p}")).ToArray();
        Assert.Equal([(1, 20), (21, 40), (41, 60), (61, 80), (81, 100)], pages.Select(p => (p.firstLevel, p.lastLevel)));
        Assert.Equal(Enumerable.Range(1, 100), pages.SelectMany(p => p.buttons).Select(b => b.level));
        Assert.All(pages.SelectMany(p => p.buttons), b => Assert.Equal(3, b.stars.Length));
        // The stored total of 4 against 100 levels with three stars each.
        Assert.Equal("4/300", game.Find<StarCounter>("StarCounter").counter.Text);
        var third = game.Find<LevelButton>("Level3");
        // Level 3 has no stars yet but is in the open list, and that list alone decides about the
        // lock.
        Assert.False(third.locked.ActiveSelf);
        Assert.True(game.Find<LevelButton>("Level4").locked.ActiveSelf);
    }

    /// <summary>
    /// Page indexes run from 0 to 4 and the scrollbar from 0 to 1, so page index 3 sits at 3/4 =
    /// 0.75. Pressing Right on the last page stays at 4 instead of wrapping round.
    /// </summary>
    [Fact]
    public void ArrowsAndTabsTurnThePages()
    {
        MenuTestHost.SetProfile();
        game.StartMenu();
        Menu.ShowLevels();
        game.Host.RunFrame();
        var swipe = game.Find<SwipeMenu>("Pages");

        game.Click(game.Find<Button>("Right"));
        Assert.Equal(1, swipe.pageIndex);
        game.Click(game.Find<Button>("Tab5"));
        Assert.Equal(4, swipe.pageIndex);
        game.Click(game.Find<Button>("Right"));
        Assert.Equal(4, swipe.pageIndex);
        game.Click(game.Find<Button>("Left"));

        Assert.Equal(3, swipe.pageIndex);
        Assert.Equal(0.75f, swipe.scrollbar.Value, 3);
    }

    [Fact]
    public void ASwipeAcrossLockedLevelsGlidesToTheNextPage()
    {
        MenuTestHost.SetProfile();
        game.StartMenu();
        Menu.ShowLevels();
        game.Host.RunFrame();
        var swipe = game.Find<SwipeMenu>("Pages");

        // The finger moves 720 to the left in several steps, starting and ending over level tiles,
        // so the drag has to turn the page rather than press a button.
        game.Drag(new Vector2(880, 700), new Vector2(700, 700), new Vector2(500, 700), new Vector2(300, 700), new Vector2(160, 700));
        game.Host.RunFrames(60);

        Assert.Equal(0.25f, swipe.targetPos);
        Assert.Equal(0.25f, swipe.scrollbar.Value, 3);
        // A swipe moves the scroll position but not pageIndex, which stays 0; ShownPage follows
        // the position and is 1. The highlighted tab goes by the shown page.
        Assert.Equal(0, swipe.pageIndex);
        Assert.Equal(1, swipe.ShownPage);
        Assert.Equal([false, true, false, false, false], Enumerable.Range(1, 5).Select(p => game.Find<Button>($"Tab{p}").Color == Palette.Sun));
    }

    [Fact]
    public void AnOpenLevelOfALaterPageCanBeEntered()
    {
        MenuTestHost.SetProfile(levels: [1, 22], levelStars: [3, 0]);
        game.StartMenu();
        Menu.ShowLevels();
        game.Host.RunFrame();
        game.Click(game.Find<Button>("Tab2"));
        // Gives the page time to glide into place, so that the click meets Level22 where it comes
        // to rest.
        game.Host.RunFrames(40);

        game.Click(game.Find<Button>("Level22"));

        Assert.Equal("Level_22", game.ActiveScene);
        Assert.Equal(22, Player.nextLevel);
    }

    [Fact]
    public void TheShopSellsSixDistinctLooksAtFourHundredAndDressesTheMenuDog()
    {
        MenuTestHost.SetProfile(coins: 1000, skin: 1, skins: [0, 1]);
        game.StartMenu();
        var dog = game.Find<MenuSkinDog>("Skins");
        // At the start the dog wears the profile's skin 1.
        Assert.Equal([false, true, false, false, false, false], dog.skins.Select(s => s.ActiveSelf));
        Menu.ShowShop();
        game.Host.RunFrame();
        var items = Enumerable.Range(0, 6).Select(id => game.Find<SkinItem>($"Skin{id}")).ToArray();
        Assert.Equal(Enumerable.Range(0, 6), items.Select(i => i.skinID));
        Assert.All(items, i => Assert.Equal(400, i.skinCost));
        // Six different pictures, so no two skins can share a look by mistake.
        Assert.Equal(6, dog.skins.Select(s => s.GetComponent<Image>()!.Picture).Distinct().Count());

        game.Click(items[4].buy);

        Assert.Equal(600, Player.coins);
        Assert.Equal(4, dog.skinID);
        // Buying skin 4 also puts it on. Skin 1 is still owned but no longer worn, so its item now
        // offers to choose it.
        Assert.True(items[4].setSkinIcon.ActiveSelf);
        Assert.True(items[1].chooseText.ActiveSelf);
    }

    [Fact]
    public void TheCoinBadgeShowsTheBalance()
    {
        MenuTestHost.SetProfile(coins: 750);

        game.StartMenu();

        Assert.Equal("750", game.Find<HoneyCounter>("HoneyCounter").counter.Text);
    }

    [Fact]
    public void TheSettingsPanelWorksTheAudioManager()
    {
        MenuTestHost.SetProfile();
        game.StartMenu();

        game.Click(game.Find<Button>("SettingsButton"));
        var plate = game.Find<MusicPlate>("Settings");
        game.Click(plate.music);

        // Panel and manager share one settings object, so a click on the switch is at once visible
        // to the audio side and stops the main track.
        Assert.Same(AudioManager.Instance!.settings, plate.settings);
        Assert.False(AudioManager.Instance.settings.isMusic);
        Assert.False(AudioManager.Instance.main.source!.IsPlaying);
    }

    [Fact]
    public void TheEventButtonPlaysTheNextEventLevel()
    {
        MenuTestHost.SetProfile();
        game.Host.Prefs.SetInt(PreferenceKeys.Starts, 2);
        game.StartMenu();

        game.Click(game.Find<Button>("EventButton"));

        // No event is stored yet, so the ring starts at 1.
        Assert.Equal("Event_1", game.ActiveScene);
        Assert.True(Player.playEvent);
    }

    [Fact]
    public void EscapeClosesTheOpenPanels()
    {
        MenuTestHost.SetProfile();
        game.StartMenu();
        Menu.ShowLevels();
        Menu.ShowSettings();

        // One press closes both panels, not just the one opened last.
        KeyFeed.Of(game.Host.Engine).Press(Key.Escape);

        Assert.False(Menu.levels.ActiveSelf);
        Assert.False(Menu.settings.ActiveSelf);
    }

    [Fact]
    public void TheArrowKeysTurnTheLevelPagesOnlyWhileTheLevelSelectIsOpen()
    {
        MenuTestHost.SetProfile();
        game.StartMenu();
        var feed = KeyFeed.Of(game.Host.Engine);
        // Pressed while the level select is still closed, so it must not count.
        feed.Press(Key.Right);
        Menu.ShowLevels();
        game.Host.RunFrame();
        var swipe = game.Find<SwipeMenu>("Pages");

        feed.Press(Key.Right);
        feed.Press(Key.Right);
        feed.Press(Key.Left);

        // Right, right, left leads from 0 to 1. Had the early press counted, the index would be 2.
        Assert.Equal(1, swipe.pageIndex);
        Menu.OpenMenu();
        // With the level select closed again the arrow has no effect, and the index stays where it
        // was.
        feed.Press(Key.Right);
        Assert.Equal(1, swipe.pageIndex);
    }

    [Fact]
    public void TheMusicKeySwitchesTheMusicAndTheSettingsSwitchFollowsIt()
    {
        MenuTestHost.SetProfile();
        game.StartMenu();
        var music = AudioManager.Instance!.main.source!;
        var feed = KeyFeed.Of(game.Host.Engine);

        // This first press comes while the settings are closed, so the switch has to take over the
        // state when the panel opens. The second comes while it is open, so the switch has to
        // follow at once.
        feed.Press(Key.M);
        Assert.False(music.IsPlaying);
        Menu.ShowSettings();
        game.Host.RunFrame();
        var plate = game.Find<MusicPlate>("Settings");
        Assert.False(plate.music.IsOn);

        feed.Press(Key.M);

        Assert.True(plate.music.IsOn);
        Assert.True(music.IsPlaying);
        // Exactly one line for each key press: the switch following along must not change the
        // music a second time.
        Assert.Equal(["Music False", "Music True"], game.Host.Log.Lines.Where(l => l.StartsWith("Music ", StringComparison.Ordinal)));
    }
}
