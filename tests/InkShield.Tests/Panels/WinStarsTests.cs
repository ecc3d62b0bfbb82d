/*
 * Tests the stars of the win panel: which ones light for the ink left, how they pop in, how they
 * blink, and what the offer of all stars changes. OpenWinPanel wins the level and returns a game
 * time, from which the tests measure each star's moment. WatchBlinks then steps the host frame by
 * frame and finds blinks by comparing each star's animation state with the frame before. Stars
 * take their turns 0.2 s apart, beginning 0.5 s after the panel opens.
 */
using System.Numerics;
using InkShield.Level;
using InkShield.Platform.Core;
using InkShield.Platform.UI;
using InkShield.Profile;

namespace InkShield.Tests.Panels;

public sealed class WinStarsTests : IDisposable
{
    private const float Frame = 0.01f;

    private readonly PanelLevel level = new(Frame);

    public WinStarsTests() => level.Open();

    public void Dispose() => level.Dispose();

    private WinStars Stars => level.Single<WinStars>();

    private bool[] Lit => [.. Stars.starsAnim.Select(a => a.SceneObject.ActiveInHierarchy)];

    [Theory]
    [InlineData(0.9f, new[] { true, true, true })]
    [InlineData(0.4f, new[] { true, true, false })]
    [InlineData(0.1f, new[] { true, false, false })]
    public void TheWinLightsItsStars(float inkLeft, bool[] lit)
    {
        OpenWinPanel(inkLeft);
        Assert.Equal(lit, Lit);
    }

    [Fact]
    public void TheLitStarsAreOutOfSightAtFirstAndPopInOneByOne()
    {
        var opened = OpenWinPanel(0.9f);
        var sizes = Stars.starsAnim.Select(a => a.SceneObject.GetComponent<UiRect>()!).ToArray();
        // The stars themselves have no size yet, so the size they should grow to is taken from the
        // parent of each.
        var full = sizes.Select(r => r.SceneObject.Transform.Parent!.SceneObject.GetComponent<UiRect>()!.Size).ToArray();
        Assert.All(sizes, r => Assert.Equal(Vector2.Zero, r.Size));

        var shownAt = new float?[sizes.Length];
        // The limit of 2 s ends the loop when a star never shows; the null left in its place then
        // fails the next assertion instead of hanging the run.
        while (level.Host.Time - opened < 2 && shownAt.Any(t => t is null))
        {
            level.Host.RunFrame();
            for (var i = 0; i < sizes.Length; i++)
            {
                // Keeps the first moment only: once a time is noted, later frames leave it as it
                // is.
                shownAt[i] ??= sizes[i].Size.X > 0 ? level.Host.Time - opened : null;
            }
        }

        Assert.All(shownAt, t => Assert.NotNull(t));
        for (var i = 0; i < sizes.Length; i++)
        {
            // The stars are due at 0.5, 0.7 and 0.9 s. One frame early is allowed because the
            // panel was already active for a frame when its time was taken.
            Assert.InRange(shownAt[i]!.Value, 0.5f + (0.2f * i) - Frame, 0.5f + (0.2f * i) + (3 * Frame));
        }

        level.Host.RunSeconds(0.5f);
        Assert.All(sizes.Zip(full), pair => Assert.InRange((pair.First.Size - pair.Second).Length(), 0, 0.01f));
    }

    [Fact]
    public void TheRaysBehindTheStarsTurn()
    {
        OpenWinPanel(0.9f);
        var rays = level.Find("Sunburst").Transform;
        var before = rays.Rotation;

        level.Host.RunSeconds(0.5f);

        // Turning clockwise lowers the rotation, hence before minus after. Normalizing covers a
        // wrap past zero: from 5 to 350 gives -345, which is a turn of 15. At 30 degrees per
        // second, half a second should give about 15.
        var turned = Angles.Normalize(before - rays.Rotation);
        Assert.InRange(turned, 12, 18);
    }

    [Fact]
    public void ABlinkRunOverTwoLitStarsBlinksTwiceAndLastsPastTheThirdSlot()
    {
        var opened = OpenWinPanel(0.4f);

        // The watch runs well past 0.9 s, the third star's turn, so a blink of the unlit star
        // would be counted too.
        var blinks = WatchBlinks(1.5f, opened);

        Assert.Equal(2, blinks.Count);
        Assert.InRange(blinks[0].At, 0.5f - Frame, 0.5f + (2 * Frame));
        Assert.InRange(blinks[1].At, 0.7f - Frame, 0.7f + (3 * Frame));
        Assert.Equal([0, 1], blinks.Select(b => b.Star));
        Assert.False(Stars.IsBlinking);
    }

    [Fact]
    public void TheBlinkRunEndsAfterHalfASecondAndThreeStarSlots()
    {
        OpenWinPanel(0.4f);
        Assert.True(Stars.IsBlinking);

        var run = level.TimeUntil(() => !Stars.IsBlinking);

        // The run takes 0.5 + 3 × 0.2 = 1.1 s although only two stars are lit: the unlit star's
        // turn still passes.
        Assert.InRange(run, 0.5f + (3 * 0.2f) - Frame, 0.5f + (3 * 0.2f) + (4 * Frame));
    }

    [Fact]
    public void TheAllStarsOfferLightsEveryStarRaisesTheRewardAndBlinksAgain()
    {
        level.Host.Prefs.SetInt(PreferenceKeys.ShowAd, 1);
        OpenWinPanel(0.1f);
        level.TimeUntil(() => level.Panel.addStars.ActiveSelf);
        // Long enough for the first blink run of 1.1 s to finish, so that only blinks started by
        // the tap are counted below.
        level.Host.RunSeconds(1.5f);
        Assert.Equal("+5", level.Find("Reward").GetComponent<TextLabel>()!.Text);

        level.Tap(level.Find("GetAllStars").GetComponent<Button>()!);
        var tapped = level.Host.Time;

        Assert.Contains("Set all stars", level.Host.Log.Lines);
        Assert.Equal([true, true, true], Lit);
        Assert.Equal("+15", level.Find("Reward").GetComponent<TextLabel>()!.Text);
        Assert.Equal(3, Player.GetLevelStars(1));
        Assert.False(level.Panel.addStars.ActiveSelf);
        Assert.Equal(3, WatchBlinks(1.5f, tapped).Count);
    }

    /// <summary>Runs for a while and notes each blink that starts: which star, and how long after <paramref name="from"/>.</summary>
    private List<(int Star, float At)> WatchBlinks(float seconds, float from)
    {
        var blinks = new List<(int Star, float At)>();
        var anims = Stars.starsAnim;
        // The states at the start serve as the baseline, so a blink already under way is not taken
        // for a new one.
        var last = anims.Select(a => (a.CurrentState, a.StateTime)).ToArray();
        var end = level.Host.Time + seconds;
        while (level.Host.Time < end)
        {
            level.Host.RunFrame();
            for (var i = 0; i < anims.Length; i++)
            {
                // A blink starts either when the star enters the state or when it restarts within
                // it. The restart shows only as state time falling back, say from 0.18 to 0.01.
                if (anims[i].CurrentState == "blink" && (last[i].CurrentState != "blink" || anims[i].StateTime < last[i].StateTime))
                {
                    blinks.Add((i, level.Host.Time - from));
                }

                last[i] = (anims[i].CurrentState, anims[i].StateTime);
            }
        }

        return blinks;
    }

    /// <summary>Wins level 1 with this much ink left and runs the win panel's first frame; returns its game time.</summary>
    private float OpenWinPanel(float inkLeft)
    {
        level.Win(inkLeft);
        level.TimeUntil(() => level.Panel.win.ActiveSelf);
        level.Host.RunFrame();
        return level.Host.Time;
    }
}
