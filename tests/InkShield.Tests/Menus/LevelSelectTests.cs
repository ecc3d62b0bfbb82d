/*
 * Checks the level select on a small hand-built page: what a level button shows for open, locked
 * and next levels, what pressing it does, how a page spreads its level range over its buttons, and
 * the star total. Build runs when the scene starts and reads the pageButtons, firstLevel and
 * lastLevel fields, so a test sets these and the profile before game.Start. Build then fills
 * buttons, page and counter, which the tests read afterwards.
 */
using System.Numerics;
using InkShield.Drawing;
using InkShield.Menus;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;
using InkShield.Profile;

namespace InkShield.Tests.Menus;

public sealed class LevelSelectTests : IDisposable
{
    /// <summary>
    /// A colour set only through nextColor, so a button that has it must have been marked as the
    /// next level.
    /// </summary>
    private static readonly Color NextColor = new(1, 2, 3);

    private readonly List<LevelButton> buttons = [];
    private readonly MenuTestHost game;
    private LevelsPage? page;
    private StarCounter? counter;
    /// <summary>
    /// The three fields describe the page that Build makes; changing them after the start has no
    /// effect. By default it is a single button for level 7.
    /// </summary>
    private int pageButtons = 1;
    private int firstLevel = 7;
    private int lastLevel = 7;

    public LevelSelectTests() => game = new MenuTestHost(Build);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The two lists run in parallel: best[i] is the result for level open[i]. In the first case
    /// level 7 is open with 0 stars, so it can be pressed and shows none lit; with 2, the first two
    /// light up.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 7 }, new[] { 3, 0 }, true, false, new[] { false, false, false })]
    [InlineData(new[] { 1, 7 }, new[] { 3, 2 }, true, false, new[] { true, true, false })]
    [InlineData(new[] { 7 }, new[] { 3 }, true, false, new[] { true, true, true })]
    public void AButtonShowsItsNumberLockAndBestStars(int[] open, int[] best, bool interactable, bool locked, bool[] starsShown)
    {
        MenuTestHost.SetProfile(levels: open, levelStars: best);

        game.Start();

        var button = buttons[0];
        Assert.Equal("7", button.text.Text);
        Assert.Equal(interactable, button.button.Interactable);
        Assert.Equal(locked, button.locked.ActiveSelf);
        Assert.Equal(starsShown, button.stars.Select(s => s.star.ActiveSelf));
    }

    /// <summary>
    /// The lit stars are active as built, and an open level with 0 stars would turn them off.
    /// Finding them still on shows that a locked button never gets as far as its stars.
    /// </summary>
    [Fact]
    public void ALockedButtonShowsItsNumberAndLockAndLeavesItsStarsAsTheSceneHasThem()
    {
        MenuTestHost.SetProfile(levels: [1], levelStars: [0]);

        game.Start();

        Assert.Equal("7", buttons[0].text.Text);
        Assert.False(buttons[0].button.Interactable);
        Assert.True(buttons[0].locked.ActiveSelf);
        Assert.All(buttons[0].stars, s => Assert.True(s.star.ActiveSelf));
        Assert.DoesNotContain("Level 7 in saves", game.Host.Log.Lines);
    }

    /// <summary>
    /// The three buttons stand for levels 7, 8 and 9. Where the next level is 9 but only 1 and 7
    /// are open, no button is marked.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 7, 8 }, 7, new[] { true, false, false })]
    [InlineData(new[] { 1, 7, 8 }, 8, new[] { false, true, false })]
    [InlineData(new[] { 1, 7 }, 9, new[] { false, false, false })]
    public void TheLevelPlayOpensIsMarkedWhenItIsOpen(int[] open, int next, bool[] marked)
    {
        (pageButtons, lastLevel) = (3, 9);
        // One star result for each open level keeps the two lists the same length.
        MenuTestHost.SetProfile(levels: open, levelStars: [.. open.Select(_ => 1)]);
        Player.nextLevel = next;

        game.Start();

        Assert.Equal(marked, buttons.Select(b => b.nextMark.ActiveSelf));
        Assert.Equal(marked, buttons.Select(b => b.button.Color == NextColor));
    }

    [Fact]
    public void ALockedButtonShowsItsLockInPlaceOfItsStarSlots()
    {
        (pageButtons, lastLevel) = (2, 8);
        MenuTestHost.SetProfile(levels: [1, 7], levelStars: [3, 2]);

        game.Start();

        // This looks at the slot that holds a star, not at the lit star inside it: an open level
        // keeps its slots even with stars missing, a locked one hides them.
        Assert.All(buttons[0].stars, s => Assert.True(s.SceneObject.ActiveSelf));
        Assert.All(buttons[1].stars, s => Assert.False(s.SceneObject.ActiveSelf));
        Assert.True(buttons[1].locked.ActiveSelf);
    }

    [Fact]
    public void PressingAnOpenLevelEntersItAsANormalLevelWithoutTouchingTheStoredLevel()
    {
        MenuTestHost.SetProfile(levels: [1, 7], levelStars: [3, 1]);
        game.Host.Prefs.SetInt(PreferenceKeys.Level, 7);
        Player.nextLevel = 1;
        // Left on as if an event had been started before, so the press has to clear it for the
        // level to count as a normal one.
        Player.playEvent = true;
        game.Start();

        game.Click(buttons[0].button);

        Assert.Equal(7, Player.nextLevel);
        Assert.False(Player.playEvent);
        Assert.Equal("Level_7", game.ActiveScene);
        Assert.Equal(7, game.Host.Prefs.GetInt(PreferenceKeys.Level));
        Assert.Contains("Open level 7", game.Host.Log.Lines);
    }

    [Fact]
    public void PressingALockedLevelDoesNothing()
    {
        MenuTestHost.SetProfile(levels: [1], levelStars: [0]);
        game.Start();

        game.Click(buttons[0].button);

        Assert.Equal(MenuTestHost.TestScene, game.ActiveScene);
        Assert.Equal(1, Player.nextLevel);
    }

    /// <summary>
    /// There are more buttons than levels: the first twenty take 21 to 40 and the last five are
    /// switched off.
    /// </summary>
    [Fact]
    public void APageOfLevels21To40ShowsItsFirstTwentyButtons()
    {
        (pageButtons, firstLevel, lastLevel) = (25, 21, 40);
        MenuTestHost.SetProfile();

        game.Start();

        Assert.Equal(Enumerable.Range(21, 20), page!.levels);
        Assert.Equal(25, page.buttons.Length);
        Assert.Equal(Enumerable.Repeat(true, 20).Concat(Enumerable.Repeat(false, 5)), buttons.Select(b => b.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// With too few buttons nothing is hidden; the log names the range and the number of buttons
    /// found.
    /// </summary>
    [Fact]
    public void APageWithFewerButtonsThanItsRangeShowsThemAllAndSaysSo()
    {
        (pageButtons, firstLevel, lastLevel) = (3, 21, 40);
        MenuTestHost.SetProfile();

        game.Start();

        Assert.All(buttons, b => Assert.True(b.SceneObject.ActiveSelf));
        Assert.Contains("Page of levels 21-40 has only 3 level buttons", game.Host.Log.Lines);
    }

    /// <summary>
    /// Both ends count, so the size is last - first + 1: 20 for 21 to 40 and 1 for 5 to 5. A range
    /// that ends just before it starts, 9 to 8, gives an empty list.
    /// </summary>
    [Theory]
    [InlineData(21, 40, 20)]
    [InlineData(5, 5, 1)]
    [InlineData(9, 8, 0)]
    public void PageIndexesCoverTheRangeBothEndsIncluded(int first, int last, int count)
    {
        var levelsPage = new LevelsPage { firstLevel = first, lastLevel = last };

        levelsPage.SetUpIndexes();

        Assert.Equal(count, levelsPage.levels.Count);
        Assert.Equal(Enumerable.Range(first, count), levelsPage.levels);
    }

    [Fact]
    public void TheStarCounterShowsTheTotalAgainstThreeStarsALevel()
    {
        game.Host.Prefs.SetInt(PreferenceKeys.Stars, 17);
        MenuTestHost.SetProfile();

        game.Start();

        Assert.Equal(17, counter!.stars);
        // Build gives the counter 20 levels, and three stars each make the 60. The 17 is the
        // stored total, not a sum over the profile's levels.
        Assert.Equal("17/60", counter.counter.Text);
    }

    private void Build()
    {
        var canvas = TestWidgets.Canvas();
        var pageObject = TestWidgets.Add<Image>(canvas.Transform, "Page", new Vector2(540, 960), new Vector2(1000, 1600)).SceneObject;
        // The buttons are in place before LevelsPage is added, which is given only its range and
        // collects the buttons from its own object.
        for (var i = 0; i < pageButtons; i++)
        {
            buttons.Add(BuildButton(pageObject.Transform, firstLevel + i, i));
        }

        page = pageObject.AddComponent(new LevelsPage { firstLevel = firstLevel, lastLevel = lastLevel });
        var counterObject = TestWidgets.Empty(canvas.Transform, "Stars");
        TestWidgets.Label(counterObject.Transform);
        counter = counterObject.AddComponent(new StarCounter { levelsAmount = 20 });
    }

    private static LevelButton BuildButton(Transform page, int level, int index)
    {
        // Five buttons to a row, 180 apart. Index 7 lands in column 2 of row 1, at (460, 280), so
        // no two buttons overlap and a click reaches just one.
        var button = TestWidgets.Add<Button>(page, "Level", new Vector2(100 + (index % 5 * 180), 100 + (index / 5 * 180)), new Vector2(150, 150));
        var o = button.SceneObject;
        var stars = new ButtonStar[3];
        for (var k = 0; k < 3; k++)
        {
            var holder = TestWidgets.Empty(o.Transform, "Star");
            // The holder is the slot and its "Lit" child the star, so the two can be hidden
            // independently.
            stars[k] = holder.AddComponent(new ButtonStar { star = TestWidgets.Empty(holder.Transform, "Lit") });
        }

        return o.AddComponent(new LevelButton
        {
            level = level,
            text = TestWidgets.Label(o.Transform),
            locked = TestWidgets.Empty(o.Transform, "Lock"),
            stars = stars,
            nextMark = TestWidgets.Empty(o.Transform, "NextMark"),
            nextColor = NextColor,
        });
    }
}
