using InkShield.Actors;
using InkShield.Drawing;
using InkShield.Platform.Physics;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace InkShield.Bench.Physics;

/// <summary>
/// What the level's devices do to bodies in the game's world, done in a <see cref="RawLevel"/>'s, so its dog and line
/// move as the game's do: a belt carries what rests on it (the game's own moving-surface rule, which reads the speed
/// from the collider a copied shape was made from), and a honey pad welds a line to itself where it first touches
/// it, after the step and once per line, as <see cref="HoneyLogic"/> does.
/// </summary>
internal sealed class RawDevices
{
    private readonly HashSet<Body> loose;
    private readonly HashSet<Collider2D> pads;
    private readonly List<(Body Pad, Body Line, AetherVector At)> welds = [];

    /// <param name="copies">Each body of the game's world and its copy.</param>
    public RawDevices(PhysicsWorld game, World copy, IReadOnlyList<(Body Original, Body Copy)> copies)
    {
        copy.ContactManager.PreSolve = game.World.ContactManager.PreSolve;
        loose = [.. copies.Where(c => c.Original.Tag is Body2D body && body.GetComponent<Line>() is not null).Select(c => c.Copy)];
        pads = [.. copies.SelectMany(c => c.Copy.FixtureList).Select(f => f.Tag).OfType<Collider2D>().Where(c => c.GetComponent<HoneyLogic>() is not null)];
    }

    /// <summary>A line not held yet beginning to touch a pad is welded at the first point of that contact after the step.</summary>
    public void OnBegin(Contact contact)
    {
        var (a, b) = (contact.FixtureA, contact.FixtureB);
        var (pad, line) = IsPad(a) && loose.Contains(b.Body) ? (a.Body, b.Body) : IsPad(b) && loose.Contains(a.Body) ? (b.Body, a.Body) : (null, null);
        if (pad is null || line is null || welds.Exists(w => w.Line == line))
        {
            return;
        }

        contact.GetWorldManifold(out _, out FixedArray2<AetherVector> points);
        welds.Add((pad, line, contact.Manifold.PointCount > 0 ? points[0] : a.Body.WorldCenter));
    }

    /// <summary>The welds the step's contacts called for.</summary>
    public void AfterStep(World world)
    {
        foreach (var (pad, line, at) in welds)
        {
            world.Add(new WeldJoint(pad, line, at, at, useWorldCoordinates: true));
            line.Awake = true;
            loose.Remove(line);
        }

        welds.Clear();
    }

    private bool IsPad(Fixture fixture) => fixture.Tag is Collider2D collider && pads.Contains(collider);
}
