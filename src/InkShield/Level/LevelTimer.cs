using System.Globalization;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Logging;
using InkShield.Platform.UI;

namespace InkShield.Level;

/// <summary>
/// The survival countdown: starts when play begins, shows the whole seconds left, drains the fill image once
/// per second and wins the level when it reaches zero. A failure or a restart stops it at the end of the running second.
/// </summary>
public sealed class LevelTimer : StaticInstance<LevelTimer>
{
    public TextLabel timerText = null!;

    /// <summary>How much of the current second is left; a level may leave it out.</summary>
    public Image? filler;

    /// <summary>Every level counts down the same seconds.</summary>
    public int levelTime = 7;

    private bool isTimeCount;

    protected override void Start() => Show(levelTime);

    protected override void OnEnable() => GameStateManager.OnAfterStateChanged += CheckState;

    protected override void OnDisable()
    {
        isTimeCount = false;
        GameStateManager.OnAfterStateChanged -= CheckState;
    }

    public void CheckState(GameState state)
    {
        switch (state)
        {
            case GameState.Play:
                StartTimer(levelTime);
                break;
            case GameState.Restart:
            case GameState.Fail:
                isTimeCount = false;
                break;
        }
    }

    public async void StartTimer(int time)
    {
        isTimeCount = true;
        Show(time);
        while (time > 0)
        {
            if (!isTimeCount)
            {
                return;
            }

            time -= 1;
            Log.Info(time.ToString(CultureInfo.InvariantCulture));
            await CountTime(1);
            if (!Alive)
            {
                return;
            }

            Show(time);
        }

        Log.Info("Timeout");
        isTimeCount = false;
        LevelManager.WinLevel();
    }

    /// <summary>Completes after <paramref name="duration"/> seconds of game time, draining the fill image every frame.</summary>
    public async Task CountTime(float duration)
    {
        var engine = SceneObject.Engine;
        var end = engine.Clock.Time + duration;
        while (engine.Clock.Time < end)
        {
            if (filler is { Alive: true })
            {
                filler.FillAmount = Math.Clamp((end - engine.Clock.Time) / duration, 0, 1);
            }

            await engine.Routines.NextFrame();
        }
    }

    private void Show(int seconds) => timerText.Text = seconds.ToString(CultureInfo.InvariantCulture);
}
