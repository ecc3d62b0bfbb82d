/*
 * Follows the game state of a layout being played and decides what the player hears and sees, and
 * where they go next. While enabled it listens to GameStateManager: play starts the bee sound, a
 * win passes the stroke on and then shows a card, and a loss shows the other card after a pause.
 * Keys and buttons both end in Back or Again, which go through Leave so that only one scene load
 * is requested. The same leaving flag stops a card that is still waiting from appearing.
 */
using System.Numerics;
using InkShield.Audio;
using InkShield.Content.Art;
using InkShield.Drawing;
using InkShield.Frame;
using InkShield.Level;
using InkShield.Platform.Core;
using InkShield.Platform.Input;
using InkShield.Platform.Logging;
using InkShield.Platform.Rendering;
using InkShield.Platform.Timing;
using InkShield.Platform.UI;

namespace InkShield.Editor;

/// <summary>
/// Watches a layout played in hand: hands a winning stroke over, shows the outcome with the stars the ink left
/// earned, and takes the player back (Esc, the back buttons) or round again (R, the restart buttons).
/// </summary>
public sealed class LayoutPlayReferee : KeyListener
{
    private const float LostCardDelay = 1.2f;
    private const float WonCardDelay = 0.7f;

    public LayoutPlayRequest request = null!;

    public SceneObject won = null!;

    public SceneObject lost = null!;

    public Image[] stars = [];

    /// <summary>
    /// Set once by Leave and not cleared; Again loads the scene anew, which builds a fresh referee.
    /// </summary>
    private bool leaving;

    public void Back()
    {
        if (Leave())
        {
            Log.Info($"Layout play: back to {request.ReturnScene}");
            SceneObject.Engine.Scenes.Load(request.ReturnScene);
        }
    }

    public void Again()
    {
        if (Leave())
        {
            SceneObject.Engine.Scenes.Load(LayoutPlay.SceneName);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The handler is attached to the type, not to an instance, so it must be removed in
        // OnDisable or a referee from a finished scene would go on reacting.
        GameStateManager.OnAfterStateChanged += CheckState;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        GameStateManager.OnAfterStateChanged -= CheckState;
    }

    protected override void OnKey(Key key)
    {
        switch (key)
        {
            case Key.Escape:
                Back();
                break;
            case Key.R:
                Again();
                break;
        }
    }

    /// <summary>
    /// True for the first caller only. A second press, or R after Escape, gets false and loads
    /// nothing.
    /// </summary>
    private bool Leave()
    {
        if (leaving)
        {
            return false;
        }

        leaving = true;
        AudioManager.Instance?.StopAllSounds();
        return true;
    }

    /// <summary>
    /// Runs straight through to its first wait, then resumes later, when the scene may be gone;
    /// hence the Alive and leaving checks before a card is touched.
    /// </summary>
    private async void CheckState(GameState state)
    {
        var audio = AudioManager.Instance;
        switch (state)
        {
            case GameState.Play:
                audio?.PlaySound(GameSounds.Bee);
                break;
            case GameState.Win:
                // Done before the wait, so a player who leaves during the 0.7 seconds still has
                // the winning stroke recorded by the callback.
                HandOverStroke();
                audio?.StopSound(GameSounds.Bee);
                audio?.PlaySound(GameSounds.Win);
                await Timer.Wait(WonCardDelay);
                if (Alive && !leaving)
                {
                    for (var i = 0; i < stars.Length; i++)
                    {
                        // With two stars earned, indices 0 and 1 are drawn in Sun and index 2 in
                        // Stone.
                        stars[i].Picture = StarArt.Picture(i < LevelManager.stars ? Palette.Sun : Palette.Stone);
                    }

                    won.SetActive(true);
                }

                break;
            case GameState.Fail:
                audio?.PlaySound(GameSounds.Fail);
                await Timer.Wait(LostCardDelay);
                if (Alive && !leaving)
                {
                    // The bees stay audible through the 1.2-second pause; if the player leaves
                    // first, Leave has already stopped every sound.
                    audio?.StopSound(GameSounds.Bee);
                    lost.SetActive(true);
                }

                break;
        }
    }

    private void HandOverStroke()
    {
        // Passes a copy of the points, or an empty array when there is no draw manager. Fewer than
        // two points make no line, so the callback is not called for them.
        var stroke = DrawManager.Instance is { } draw ? draw.points.ToArray() : [];
        Log.Info($"Layout play won with a stroke of {stroke.Length} points");
        if (stroke.Length >= 2)
        {
            request.OnWin?.Invoke(stroke);
        }
    }
}
