using System.Globalization;
using InkShield.Frame;
using InkShield.Platform.Rendering;
using Timer = InkShield.Frame.Timer;

namespace InkShield.Actors;

/// <summary>An ice block that melts away a set number of seconds after play begins, counting them down on its label.</summary>
public sealed class IceLogic : WaitPlayObject
{
    public int lifeTime = 2;
    public TextRenderer? timeText;

    protected override void Start() => Show(lifeTime);

    protected override void OnPlay() => StartDestract();

    private async void StartDestract()
    {
        for (var i = lifeTime - 1; i >= 0; i--)
        {
            await Timer.Wait(1);
            Show(i);
        }

        SceneObject.SetActive(false);
    }

    private void Show(int seconds) => timeText!.Text = seconds.ToString(CultureInfo.InvariantCulture);
}
