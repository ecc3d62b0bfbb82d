using InkShield.Frame;
using InkShield.Platform.Animation;
using InkShield.Platform.Core;

namespace InkShield.Drawing;

/// <summary>
/// Teaches the stroke: unless the player touches the screen within the first second, the level's hint line
/// appears and an animated hand traces it. The first press hides the hand; a hint already shown stays.
/// </summary>
public sealed class TutorManager : Component, IUpdate
{
    private const float Patience = 1;

    /// <summary>The hand picture.</summary>
    public SceneObject hand = null!;

    /// <summary>Moves the hand; it waits switched off until the tutorial shows.</summary>
    public AnimationController anim = null!;

    /// <summary>True from the start of the tutorial until the player's first press.</summary>
    public bool tutor;

    public async void StartTutor()
    {
        tutor = true;
        await Timer.Wait(Patience);
        if (tutor && Alive)
        {
            HintManager.Instance!.SetHintLine();
            anim.Enabled = true;
        }
    }

    public void CloseTutor()
    {
        tutor = false;
        anim.Enabled = false;
        hand.SetActive(false);
    }

    protected override void Start()
    {
        anim = GetComponent<AnimationController>()!;
        StartTutor();
    }

    /// <summary>Any press closes it, one on a widget (the hint button) too, so the raw press is read.</summary>
    public void Update()
    {
        if (SceneObject.Engine.Pointer.RawDown)
        {
            CloseTutor();
        }
    }
}
