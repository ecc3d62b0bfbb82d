/*
 * Tests the multiplier roulette of the win panel: its zones, the sweep of its pointer, and the
 * coins it pays. Most tests win level 1 through OpenWinPanel, let the pointer move, then call
 * MoreCoins or tap a button and compare labels with Player.coins. What a win pays depends on the
 * stars already stored, so tests that need a win without reward save stars before they open the
 * panel.
 */
using InkShield.Level;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;
using InkShield.Profile;

namespace InkShield.Tests.Panels;

public sealed class RouletteTests : IDisposable
{
    /// <summary>
    /// A short frame keeps the timing bounds tight. The pointer crosses the slider in 0.5 s, so one
    /// frame moves it by 0.01.
    /// </summary>
    private const float Frame = 0.005f;

    private readonly PanelLevel level = new(Frame);

    public RouletteTests() => level.Open();

    public void Dispose() => level.Dispose();

    private Roulette Roulette => level.Roulette;

    private Slider Slider => Roulette.slider;

    /// <summary>
    /// The zones mirror each other around the middle, 2, 3, 5, 3, 2, and both ends of the slider
    /// belong to a zone.
    /// </summary>
    [Theory]
    [InlineData(0f, 2)]
    [InlineData(0.05f, 2)]
    [InlineData(0.2f, 3)]
    [InlineData(0.4f, 5)]
    [InlineData(0.5f, 5)]
    [InlineData(0.6f, 3)]
    [InlineData(0.8f, 2)]
    [InlineData(0.95f, 2)]
    [InlineData(1f, 2)]
    public void EachPointerPositionHasTheMultiplierOfItsZone(float position, int multiplier) =>
        Assert.Equal(multiplier, Roulette.MultiplierAt(position));

    [Fact]
    public void ThePointerStartsInTheMiddleSweepsDownFirstAndTurnsAtBothEnds()
    {
        OpenWinPanel(0.4f);
        // One frame of the sweep has already run, so the pointer stands near 0.49; a first move
        // upwards would put it above 0.5.
        Assert.True(Slider.Value is > 0.45f and < 0.5f);

        // Goes back one frame, because the frame run by OpenWinPanel already belongs to the sweep.
        var start = level.Host.Time - Frame;
        Assert.True(level.Host.RunUntil(() => Slider.Value <= 0, 1000));
        var down = level.Host.Time - start;
        Assert.True(level.Host.RunUntil(() => Slider.Value >= 1, 1000));
        var across = level.Host.Time - start - down;

        // From the middle to the lower end is half the slider, 0.25 s; the way back up covers all
        // of it, 0.5 s. Each may be off by one frame.
        Assert.InRange(down, 0.25f - Frame, 0.25f + Frame);
        Assert.InRange(across, 0.5f - Frame, 0.5f + Frame);
    }

    [Fact]
    public void OnlyTheLabelUnderThePointerIsWhite()
    {
        OpenWinPanel(0.4f);
        level.Host.RunSeconds(0.13f);

        var lit = Roulette.numbers.Select(l => l.Color == Color.White).ToArray();
        var zone = Roulette.ZoneAt(Slider.Value);

        // The whole row is compared, so a second white label fails as surely as a missing one.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == zone), lit);
        Assert.All(Roulette.numbers.Where((_, i) => i != zone), l => Assert.Equal(Roulette.unactiveText, l.Color));
        Assert.Equal(Roulette.MultiplierAt(Slider.Value), Roulette.multy);
    }

    [Fact]
    public void StoppingOnTimesThreeShowsThirtyAtOnceAndPaysItALittleLater()
    {
        OpenWinPanel(0.4f);
        // The sweep starts on times five and meets times three on its way down.
        Assert.True(level.Host.RunUntil(() => Roulette.multy == 3, 1000));
        var stoppedAt = Slider.Value;

        level.Call(level.Panel.MoreCoins);

        Assert.Equal("+30", level.Find("Reward").GetComponent<TextLabel>()!.Text);
        // The label already shows 10 times 3 while the player's coins are still 0: showing and
        // paying are separate steps.
        Assert.Equal(0, Player.coins);
        Assert.False(Roulette.IsRolling);
        var paidAfter = level.TimeUntil(() => Player.coins == 30);
        // Payment is due after 40 frames of 0.005 s. The lower bound of 0.1975 s refuses 39 frames
        // (0.195 s), yet leaves room for rounding.
        Assert.InRange(paidAfter, 0.2f - (Frame / 2), 0.2f + Frame);
        Assert.Equal(stoppedAt, Slider.Value);
        Assert.Contains("New level coins value: 30", level.Host.Log.Lines);
        level.RunUntilScene("Level_2");
        Assert.Equal(30, Player.coins);
    }

    [Fact]
    public void ClaimNamesTheMultipliedRewardWhileThePointerSweepsAndAfterThePress()
    {
        OpenWinPanel(0.4f);
        var caption = level.Find("Claim").GetComponentInChildren<TextLabel>()!;
        var seen = new HashSet<string>();
        // 200 frames are 1 s, two full crossings, so the pointer visits every zone and all three
        // captions turn up.
        for (var frame = 0; frame < 200; frame++)
        {
            level.Host.RunFrame();
            Assert.Equal("CLAIM +" + (10 * Roulette.multy), caption.Text);
            seen.Add(caption.Text);
        }

        Assert.Equal(["CLAIM +20", "CLAIM +30", "CLAIM +50"], seen.Order());
        // Read before the press, so that the caption, the reward label and the coins are all held
        // to the multiplier in force when the player claimed.
        var claimed = 10 * Roulette.multy;
        level.Call(level.Panel.MoreCoins);
        level.Host.RunSeconds(0.5f);

        Assert.Equal("CLAIM +" + claimed, caption.Text);
        Assert.Equal("+" + claimed, level.Find("Reward").GetComponent<TextLabel>()!.Text);
        Assert.Equal(claimed, Player.coins);
    }

    [Fact]
    public void AWinThatPaysNothingOffersNoRouletteAndMovesNextUp()
    {
        // Three stars are stored already, so another win with three stars adds none and is worth
        // no coins.
        Player.SaveLevel(1, 3);
        OpenWinPanel(0.9f);
        var next = level.Find("Next").GetComponent<UiRect>()!;

        Assert.Equal(0, LevelManager.coins);
        Assert.False(Roulette.SceneObject.ActiveInHierarchy);
        Assert.False(level.Find("Claim").ActiveInHierarchy);
        Assert.True(level.Find("NothingToClaim").ActiveInHierarchy);
        Assert.Equal(level.Find("Claim").GetComponent<UiRect>()!.Rect.Center, next.Rect.Center);

        level.Tap(next.SceneObject.GetComponent<Button>()!);
        level.RunUntilScene("Level_2");
    }

    [Fact]
    public void ARewardRaisedFromNothingBringsTheRouletteBack()
    {
        level.Host.Prefs.SetInt(PreferenceKeys.ShowAd, 1);
        // The stored star equals what a win with 0.1 of the ink earns, so the panel opens with
        // nothing to claim until all stars are granted.
        Player.SaveLevel(1, 1);
        OpenWinPanel(0.1f);
        var next = level.Find("Next").GetComponent<UiRect>()!;
        var claim = level.Find("Claim").GetComponent<UiRect>()!;
        Assert.False(Roulette.SceneObject.ActiveInHierarchy);
        Assert.Equal(claim.Rect.Center, next.Rect.Center);

        level.TimeUntil(() => level.Panel.addStars.ActiveSelf);
        level.Tap(level.Find("GetAllStars").GetComponent<Button>()!);
        level.Host.RunFrame();

        // The raised reward is the full 15 for three stars at 5 each, not 10 for the two that were
        // added.
        Assert.Equal(15, LevelManager.coins);
        Assert.True(Roulette.SceneObject.ActiveInHierarchy);
        Assert.True(Roulette.IsRolling);
        Assert.True(level.Find("Claim").ActiveInHierarchy);
        Assert.False(level.Find("NothingToClaim").ActiveInHierarchy);
        Assert.True(next.Rect.Y > claim.Rect.Y + claim.Rect.Height);
    }

    /// <summary>A first win of level 1 (with 0.4 of the ink left: 2 stars, 10 coins) and the win panel's first frame.</summary>
    private void OpenWinPanel(float inkLeft)
    {
        level.Win(inkLeft);
        level.TimeUntil(() => level.Panel.win.ActiveSelf);
        // Waiting stops once the panel is active; this extra frame lets its widgets update before
        // a test reads them. It also moves the pointer one step, which timing tests must allow
        // for.
        level.Host.RunFrame();
    }
}
