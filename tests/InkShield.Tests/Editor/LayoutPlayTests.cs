/*
 * Plays a layout through LayoutPlay.Open, which takes the layout, the scene to go back to and a
 * callback for wins. The tests run the headless game until a scene or game state is reached, press
 * keys through KeyFeed, and compare the player's progress before and after.
 */
using System.Numerics;
using InkShield.Content.Layout;
using InkShield.Editor;
using InkShield.Frame;
using InkShield.Level;
using InkShield.Platform.Input;
using InkShield.Profile;

namespace InkShield.Tests.Editor;

/// <summary>A layout in hand played as a level from anywhere, lost, played again and left, the campaign untouched.</summary>
public sealed class LayoutPlayTests : IDisposable
{
    private readonly EditorTestHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The dog stands on a ledge with nothing above it, so without a useful stroke the bees get to
    /// it.
    /// </summary>
    private static LevelLayout Unguarded() => new()
    {
        Ink = 10,
        Dogs = [new PointSpec { X = 0, Y = -3.5f }],
        Hives = [new HiveSpec { X = 0, Y = 4, Count = 6 }],
        Walls = [new ShapeSpec { X = 0, Y = -4.5f, W = 8, H = 0.5f }],
    };

    [Fact]
    public void ALostPlayIsPlayedAgainWithRAndLeftWithEscForTheSceneItCameFrom()
    {
        game.Host.LoadScene(GameScenes.Menu);
        game.Host.RunFrames(2);
        // The lists are joined into strings so that the snapshot holds their values and cannot
        // change along with them.
        var progress = (Player.nextLevel, string.Join(",", Player.levels), string.Join(",", Player.levelStars));
        var wins = new List<IReadOnlyList<Vector2>>();
        game.Host.Analytics.Clear();

        LayoutPlay.Open(Unguarded(), GameScenes.Menu, wins.Add);
        game.RunUntilScene(LayoutPlay.SceneName);
        Assert.Equal(GameState.Draw, GameStateManager.State);

        // A stroke far from the dog: the bees find it.
        game.Host.Drag([new Vector2(3, 2), new Vector2(3.5f, 2), new Vector2(4, 2)], framesPerPoint: 3);
        Assert.True(game.Host.RunUntil(() => GameStateManager.State == GameState.Fail, 900), $"the level ended {GameStateManager.State}");
        // The lost panel follows the Fail state after a delay, so some time has to pass first.
        game.Host.RunSeconds(1.5f);
        Assert.True(game.Find<LayoutPlayReferee>("LayoutPlayHud").lost.ActiveSelf);

        KeyFeed.Of(game.Host.Engine).Press(Key.R);
        game.RunUntilScene(LayoutPlay.SceneName);
        // R loads the same scene again, so its name cannot show that the restart took place; the
        // return from Fail to Draw does.
        Assert.True(game.Host.RunUntil(() => GameStateManager.State == GameState.Draw, 60));
        Assert.False(game.Find<LayoutPlayReferee>("LayoutPlayHud").lost.ActiveSelf);

        KeyFeed.Of(game.Host.Engine).Press(Key.Escape);
        game.RunUntilScene(GameScenes.Menu);
        Assert.Empty(wins);
        Assert.Equal(progress, (Player.nextLevel, string.Join(",", Player.levels), string.Join(",", Player.levelStars)));
        Assert.DoesNotContain(game.Host.Analytics.Events, e => e.Kind.Contains("Progress", StringComparison.OrdinalIgnoreCase));
        // The play has to leave the camera at the game's own height for the scene that follows.
        Assert.Equal(EditorView.GameHalfHeight, game.Host.Engine.Camera.HalfHeight);
    }

    [Fact]
    public void TheLayoutIsPlayedAsItWasWhenOpenedThoughItChangesAfter()
    {
        var layout = Unguarded();
        LayoutPlay.Open(layout, GameScenes.Menu, null);
        // Added after Open but before the scene has loaded, so the single dog found below shows
        // that the layout was captured in Open and not at load.
        layout.Dogs.Add(new PointSpec { X = 2, Y = 0 });
        game.RunUntilScene(LayoutPlay.SceneName);

        Assert.Single(game.Host.Engine.Lifecycle.Objects, o => o.Alive && o.Tag == "Dog");
    }
}
