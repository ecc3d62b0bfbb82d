using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;

namespace InkShield.Frame;

/// <summary>
/// Softens a scene change: the new scene shows from its first frame under a veil that clears within a fifth of a
/// second of real time, paused or not. The veil never takes the pointer, so the scene answers input at once.
/// </summary>
public sealed class SceneFadeIn : Component, IUpdate
{
    /// <summary>Seconds of real time from the first frame of the scene to a clear view.</summary>
    public const float Duration = 0.2f;

    public Image veil = null!;

    /// <summary>The veil's colour at the first frame.</summary>
    public Color color;

    private float elapsed;

    private bool started;

    /// <summary>The veil's opacity now, 1 at the first frame and 0 once clear.</summary>
    public float Opacity => veil.Color.A / 255f;

    protected override void Awake() => veil.Color = color;

    public void Update()
    {
        // The frame that built the scene is counted from the next one: its delta holds the build, not the fade.
        if (started)
        {
            elapsed += SceneObject.Engine.Clock.UnscaledDeltaTime;
        }

        started = true;
        var left = 1 - Math.Clamp(elapsed / Duration, 0, 1);
        veil.Color = color.WithAlpha(color.A / 255f * left * left);
        if (left <= 0)
        {
            SceneObject.SetActive(false);
        }
    }
}
