/*
 * Checks the shop items, the menu dog and the level dog against the static Player profile. Each
 * test sets the profile before Start, because the items and dogs show what they find there when
 * the scene starts. Build makes one shop with an item per skin, and two dogs whose looks are
 * indexed by skin number. A test then clicks a button or calls Player directly, and compares
 * profile, widgets and log.
 */
using System.Numerics;
using InkShield.Menus;
using InkShield.Platform.Core;
using InkShield.Platform.UI;
using InkShield.Profile;

namespace InkShield.Tests.Menus;

public sealed class SkinShopTests : IDisposable
{
    /// <summary>
    /// The skins are numbered 0 to 5. The expected look arrays below have six entries and must
    /// change with this number.
    /// </summary>
    private const int SkinCount = 6;
    private readonly MenuTestHost game;
    private readonly List<SkinItem> items = [];
    private MenuSkinDog dog = null!;
    private SkinChanger levelDog = null!;

    public SkinShopTests() => game = new MenuTestHost(Build);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The price is 400, so 400 coins allow the purchase and 399 show a locked buy button. An owned
    /// skin shows the check mark when worn and the caption when not. Null marks values that are not
    /// compared.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, 0, 400, true, true, null, null)]
    [InlineData(new[] { 0 }, 0, 399, true, false, null, null)]
    [InlineData(new[] { 0, 3 }, 0, 0, false, false, false, true)]
    [InlineData(new[] { 0, 3 }, 3, 0, false, false, true, false)]
    public void AnItemShowsItsStateFromTheProfile(int[] owned, int worn, int coins, bool buyShown, bool buyInteractable, bool? checkShown, bool? captionShown)
    {
        MenuTestHost.SetProfile(coins: coins, skin: worn, skins: owned);

        game.Start();

        var item = items[3];
        Assert.Equal(buyShown, item.buy.SceneObject.ActiveSelf);
        Assert.Equal(!buyShown, item.choose.SceneObject.ActiveSelf);
        if (buyShown)
        {
            Assert.Equal(buyInteractable, item.buy.Interactable);
            // The check mark and caption sit under the choose button, which is hidden while the
            // skin is for sale.
            return;
        }

        Assert.Equal(checkShown, item.setSkinIcon.ActiveSelf);
        Assert.Equal(captionShown, item.chooseText.ActiveSelf);
    }

    [Fact]
    public void ChoosingAnOwnedSkinIsSavedToDiskAtOnce()
    {
        MenuTestHost.SetProfile(skins: [0, 3]);
        game.Start();
        // Counted after Start, so that saves made while starting do not matter and the click must
        // add exactly one.
        var saves = game.Host.Prefs.SaveCount;

        game.Click(items[3].choose);

        Assert.Equal(saves + 1, game.Host.Prefs.SaveCount);
        Assert.Equal(3, game.Host.Prefs.GetInt(PreferenceKeys.Skin));
    }

    [Fact]
    public void BuyingWithExactlyThePriceLeavesNothingAndLocksEveryOtherItem()
    {
        MenuTestHost.SetProfile(coins: 400);
        game.Start();
        // Skin 0 is already owned and so is not for sale.
        Assert.All(items.Skip(1), i => Assert.True(i.buy.Interactable));

        game.Click(items[4].buy);

        Assert.Equal(0, Player.coins);
        Assert.Equal([0, 4], Player.skins);
        // With 400 - 400 = 0 coins the other skins lock at once, without reopening the shop. Skins
        // 0 and 4 are owned and left out.
        Assert.All(items.Where(i => i.skinID is not (0 or 4)), i => Assert.False(i.buy.Interactable));
        Assert.True(items[4].choose.SceneObject.ActiveSelf);
    }

    [Fact]
    public void BuyingSkinTwoMovesTheCheckMarkAndDressesTheMenuDog()
    {
        MenuTestHost.SetProfile(coins: 1000);
        game.Start();
        Assert.True(items[0].setSkinIcon.ActiveSelf);

        game.Click(items[2].buy);

        Assert.Equal(600, Player.coins);
        Assert.Contains(2, Player.skins);
        Assert.Equal(2, Player.skin);
        Assert.Equal(2, dog.skinID);
        // Exactly one look is active, at the index of the worn skin.
        Assert.Equal([false, false, true, false, false, false], dog.skins.Select(s => s.ActiveSelf));
        Assert.True(items[2].choose.SceneObject.ActiveSelf);
        Assert.True(items[2].setSkinIcon.ActiveSelf);
        Assert.False(items[2].chooseText.ActiveSelf);
        Assert.False(items[0].setSkinIcon.ActiveSelf);
        Assert.True(items[0].chooseText.ActiveSelf);
        Assert.Contains("Buy skin 2", game.Host.Log.Lines);
    }

    [Fact]
    public void PressingBuyWithoutEnoughCoinsOnlyLogs()
    {
        MenuTestHost.SetProfile(coins: 100);
        game.Start();

        // Called directly, since at 100 coins the button is locked and a click would not test the
        // method's own check.
        items[1].BuySkin();

        Assert.Equal(100, Player.coins);
        Assert.Equal([0], Player.skins);
        Assert.Contains("Buy skin 1", game.Host.Log.Lines);
    }

    [Fact]
    public void ChoosingAnOwnedSkinWearsItAndChoosingItAgainReportsAgain()
    {
        MenuTestHost.SetProfile(skins: [0, 5]);
        game.Start();

        game.Click(items[5].choose);
        // The skin is already worn by now, yet this click must log and report to analytics again,
        // which makes both counts 2.
        game.Click(items[5].choose);

        Assert.Equal(5, Player.skin);
        Assert.Equal(5, dog.skinID);
        Assert.True(items[5].setSkinIcon.ActiveSelf);
        Assert.True(items[0].chooseText.ActiveSelf);
        Assert.Equal(2, game.Host.Log.Count("Choose skin 5"));
        Assert.Equal(2, game.Host.Analytics.Events.Count(e => e.ToString().Contains("ChooseSkin", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheMenuDogLogsEachChangeOfLook()
    {
        MenuTestHost.SetProfile(skin: 1, skins: [0, 1, 3]);
        game.Start();
        game.Host.Log.Clear();

        // Changed through the profile and not through an item, so the dog has to learn of it from
        // Player.
        Player.SetSkin(3);

        // Compared in order: the dog must still report the old skin 1 before it makes 3 active.
        // The set-up lines are left out.
        Assert.Equal(
            ["Set skin 3", "Invoke skin change", "Refresh menu skin", "Current skin 1", "Set active skin 3"],
            game.Host.Log.Lines.Where(l => !l.StartsWith("Set up skin", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheLevelDogWearsTheSkinOfTheProfileAndKeepsItUntilTheNextScene()
    {
        MenuTestHost.SetProfile(skin: 4, skins: [0, 4]);
        game.Start();

        Player.SetSkin(0);

        // Look 4 stays although the profile now says 0: unlike the menu dog, this one does not
        // follow changes.
        Assert.Equal([false, false, false, false, true, false], levelDog.skins.Select(s => s.ActiveSelf));
    }

    /// <summary>
    /// One number past the last look and one below the first, so both ends of the range fall back
    /// to look 0.
    /// </summary>
    [Theory]
    [InlineData(9)]
    [InlineData(-1)]
    public void AWornSkinWithoutALookShowsTheStarterLookOnBothDogs(int worn)
    {
        MenuTestHost.SetProfile(skin: worn, skins: [0, worn]);

        game.Start();

        Assert.Equal([true, false, false, false, false, false], dog.skins.Select(s => s.ActiveSelf));
        Assert.Equal([true, false, false, false, false, false], levelDog.skins.Select(s => s.ActiveSelf));
        // One line from each dog.
        Assert.Equal(2, game.Host.Log.Count($"Skin {worn} has no look; showing skin 0"));
    }

    [Fact]
    public void AHiddenShopMissesCoinChanges()
    {
        MenuTestHost.SetProfile(coins: 1000);
        game.Start();
        // The parent is the shop object that holds all the items, so this hides every one of them.
        items[0].Transform.Parent!.SceneObject.SetActive(false);

        Player.ChangeCoins(-700);

        // 300 coins are left, below the price of 400, but the hidden item keeps the state it had
        // at 1000.
        Assert.True(items[1].buy.Interactable);
    }

    private void Build()
    {
        var canvas = TestWidgets.Canvas();
        var shop = TestWidgets.Empty(canvas.Transform, "Shop");
        for (var id = 0; id < SkinCount; id++)
        {
            items.Add(BuildItem(shop.Transform, id));
        }

        dog = BuildLooks("MenuDog").AddComponent(new MenuSkinDog());
        // The order of the children decides which look belongs to which skin number.
        dog.skins = [.. dog.Transform.Children.Select(t => t.SceneObject)];
        levelDog = BuildLooks("LevelDog").AddComponent(new SkinChanger());
        levelDog.skins = [.. levelDog.Transform.Children.Select(t => t.SceneObject)];
    }

    private static SkinItem BuildItem(Transform shop, int id)
    {
        var o = TestWidgets.Empty(shop, "Item");
        // Three columns 300 apart and rows 400 apart: id 4 lands at (500, 800). Buttons of 200 by
        // 100 then never overlap those of another item.
        var center = new Vector2(200 + (id % 3 * 300), 400 + (id / 3 * 400));
        // Made first because the caption and check mark hang under it. It shares its place with
        // the buy button, so a click relies on the item showing just one of the two.
        var choose = TestWidgets.Add<Button>(o.Transform, "Choose", center, new Vector2(200, 100));
        return o.AddComponent(new SkinItem
        {
            skinID = id,
            buy = TestWidgets.Add<Button>(o.Transform, "Buy", center, new Vector2(200, 100)),
            choose = choose,
            chooseText = TestWidgets.Empty(choose.Transform, "Caption"),
            setSkinIcon = TestWidgets.Empty(choose.Transform, "Check"),
        });
    }

    private static SceneObject BuildLooks(string name)
    {
        var root = new SceneObject(name);
        for (var id = 0; id < SkinCount; id++)
        {
            TestWidgets.Empty(root.Transform, "Look");
        }

        return root;
    }
}
