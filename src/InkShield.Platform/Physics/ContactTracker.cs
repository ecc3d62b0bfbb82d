using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace InkShield.Platform.Physics;

/// <summary>
/// Turns the library's per-shape begin and end events into the game's per-collider-pair callbacks.
/// <para>
/// The library reports one contact per shape pair (a circle touching two segments of a chain is two contacts), so the
/// tracker counts touching contacts per collider pair: enter fires when the count leaves zero. Events are only collected
/// while the world steps; callbacks run after it, when anything may be added, removed or destroyed.
/// </para>
/// <para>
/// Rebuilding a collider (a line replacing its chain, a resized box) removes its shapes at once, which ends their
/// contacts, and the next step begins them again. A pair that was touching at the end of the previous step therefore
/// does not count as a new enter when it begins again in the next one. Disabling a collider forgets its pairs, so
/// turning it off and on again is a fresh enter.
/// </para>
/// </summary>
internal sealed class ContactTracker
{
    private readonly Dictionary<ColliderPair, PairState> pairs = [];
    private readonly List<ColliderPair> released = [];
    private readonly HashSet<ColliderPair> touchingTriggers = [];
    private readonly List<ContactBegin> begun = [];
    private readonly List<ContactBegin> delivering = [];
    private readonly List<ColliderPair> staying = [];
    private long stepsDone;

    public ContactTracker(World world)
    {
        world.ContactManager.BeginContact = OnBegin;
        world.ContactManager.EndContact = OnEnd;
    }

    /// <summary>Ends the step's bookkeeping and runs its callbacks: enters in the order they began, then every trigger stay.</summary>
    public void AfterStep()
    {
        stepsDone++;
        Prune();
        delivering.AddRange(begun);
        begun.Clear();
        staying.AddRange(touchingTriggers);
        foreach (var begin in delivering)
        {
            DeliverEnter(begin);
        }

        foreach (var pair in staying)
        {
            if (pair.A.IsActiveAndEnabled && pair.B.IsActiveAndEnabled)
            {
                ContactReceivers.TriggerStay(pair.A, pair.B);
                ContactReceivers.TriggerStay(pair.B, pair.A);
            }
        }

        delivering.Clear();
        staying.Clear();
    }

    /// <summary>Forgets the released pairs of a collider that leaves the world, and any enter it has not been told yet.</summary>
    public void Forget(Collider2D collider)
    {
        released.RemoveAll(pair =>
        {
            if (!pair.Contains(collider))
            {
                return false;
            }

            if (pairs.TryGetValue(pair, out var state) && state.Count == 0)
            {
                pairs.Remove(pair);
            }

            return true;
        });
        begun.RemoveAll(b => b.Pair.Contains(collider));
    }

    private static void DeliverEnter(ContactBegin begin)
    {
        var (a, b) = (begin.Pair.A, begin.Pair.B);
        if (!a.IsActiveAndEnabled || !b.IsActiveAndEnabled)
        {
            return;
        }

        if (begin.IsTrigger)
        {
            ContactReceivers.TriggerEnter(a, b);
            ContactReceivers.TriggerEnter(b, a);
            return;
        }

        ContactReceivers.CollisionEnter(a, new Collision2D(a, b, begin.VelocityOfBRelativeToA, begin.Point));
        if (b.IsActiveAndEnabled)
        {
            ContactReceivers.CollisionEnter(b, new Collision2D(b, a, -begin.VelocityOfBRelativeToA, begin.Point));
        }
    }

    private bool OnBegin(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D first || contact.FixtureB.Tag is not Collider2D second)
        {
            return true;
        }

        var pair = new ColliderPair(first, second);
        ref var state = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, pair, out var known);
        if (!known)
        {
            state.ReleasedAfterStep = -1;
        }

        state.Count++;
        if (state.Count > 1)
        {
            return true;
        }

        var isTrigger = contact.FixtureA.IsSensor || contact.FixtureB.IsSensor;
        if (isTrigger)
        {
            touchingTriggers.Add(pair);
        }

        var wasTouching = state.ReleasedAfterStep == stepsDone;
        if (!wasTouching)
        {
            begun.Add(isTrigger ? new ContactBegin(pair, true, Vector2.Zero, Vector2.Zero) : SolidBegin(contact, pair));
        }

        return true;
    }

    private void OnEnd(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D first || contact.FixtureB.Tag is not Collider2D second)
        {
            return;
        }

        var pair = new ColliderPair(first, second);
        ref var state = ref CollectionsMarshal.GetValueRefOrNullRef(pairs, pair);
        if (Unsafe.IsNullRef(ref state) || --state.Count > 0)
        {
            return;
        }

        state.ReleasedAfterStep = stepsDone;
        touchingTriggers.Remove(pair);
        released.Add(pair);
    }

    /// <summary>A solid pair's first contact point, and the velocity of the pair's B side relative to its A side there.</summary>
    private static ContactBegin SolidBegin(Contact contact, ColliderPair pair)
    {
        contact.GetWorldManifold(out _, out FixedArray2<AetherVector> points);
        var at = contact.Manifold.PointCount > 0 ? points[0] : contact.FixtureA.Body.WorldCenter;
        var velocityA = contact.FixtureA.Body.GetLinearVelocityFromWorldPoint(at).ToNumerics();
        var velocityB = contact.FixtureB.Body.GetLinearVelocityFromWorldPoint(at).ToNumerics();
        var relative = ReferenceEquals(pair.A, contact.FixtureA.Tag) ? velocityB - velocityA : velocityA - velocityB;
        return new ContactBegin(pair, false, relative, at.ToNumerics());
    }

    /// <summary>Pairs that stopped touching before this step ended are gone for good; later ones wait one more step.</summary>
    private void Prune()
    {
        released.RemoveAll(pair =>
        {
            if (!pairs.TryGetValue(pair, out var state) || state.Count > 0)
            {
                return true;
            }

            if (state.ReleasedAfterStep < stepsDone)
            {
                pairs.Remove(pair);
                return true;
            }

            return false;
        });
    }

    private struct PairState
    {
        public int Count;

        /// <summary>The number of finished steps when the pair last stopped touching; −1 before that.</summary>
        public long ReleasedAfterStep;
    }
}
