using InkShield.Drawing;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Physics;
using InkShield.Platform.Rendering;

namespace InkShield.Actors;

/// <summary>
/// A honey pad: a plain wall while the player draws; from play on, a drawn line that touches it is welded to it at
/// the first point of touch, in the pose it had then, so it hangs there instead of falling. A weld rather than
/// freezing the line: the line stays a body, so bees still shove against it and it can sway a little on the weld.
/// Bees, dogs, rocks and boxes are not held.
/// </summary>
public sealed class HoneyLogic : WaitPlayObject, ICollisionEnter
{
    private readonly HashSet<Body2D> held = [];
    private bool playing;

    /// <summary>The splat of honey and sparkle shown where a line sticks.</summary>
    public Template<ParticleEffect> splat = null!;

    public bool Holds(Body2D body) => held.Contains(body);

    protected override void OnPlay() => playing = true;

    public void OnCollisionEnter(Collision2D collision)
    {
        if (!playing || collision.Other.AttachedBody is not { } body || held.Contains(body) || body.GetComponent<Line>() is null)
        {
            return;
        }

        if (body.WeldTo(collision.Collider, collision.Point))
        {
            held.Add(body);
            splat.Clone(collision.Point, Transform).Play();
        }
    }
}
