using System.Diagnostics;
using System.Runtime.CompilerServices;
using InkShield.Actors;
using InkShield.Platform.Physics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace InkShield.Bench.Physics;

/// <summary>
/// What a world holds and did in its last step, summed over steps: bodies by kind (awake, bullets), fixtures,
/// broad-phase proxies, contacts by the kinds of their two shapes (all, touching), the continuous pass's sub-steps
/// (time-of-impact events) and the library's own timing of each phase. A shape's kind is the name of the game object
/// its collider belongs to ("Wall", "Line", "Rock" ...; a sensor's name ends in "*"), and "Bee" for any bee, so the
/// game's world and a copy of it sort alike.
/// </summary>
public sealed class WorldCensus
{
    private readonly Dictionary<string, double> sums = [];
    private HashSet<Fixture> lastFixtures = [];
    private HashSet<Contact> lastContacts = [];

    public int Steps { get; private set; }

    /// <summary>Adds the world as it is after a step.</summary>
    /// <param name="stepTime">The step's wall time as the game measured it, when known.</param>
    public void Take(World world, TimeSpan? stepTime = null)
    {
        Steps++;
        if (stepTime is { } measured)
        {
            Add("time whole step, game's stopwatch", measured.TotalMicroseconds);
        }

        Add("bodies", world.BodyList.Count);
        Add("proxies", world.ProxyCount);
        foreach (var body in world.BodyList)
        {
            var kind = body.FixtureList.Count > 0 ? KindOf(body.FixtureList[0]) : "(none)";
            Add($"body {kind} {body.BodyType}", 1);
            Add($"body {kind} awake", body.Awake ? 1 : 0);
            Add($"body {kind} bullet", body.IsBullet ? 1 : 0);
            Add("fixtures", body.FixtureList.Count);
        }

        Add("joints", world.JointList.Count);
        if (world.BodyList.FirstOrDefault(b => b.FixtureList.Count > 0 && KindOf(b.FixtureList[0]) == "Dog") is { } dog)
        {
            Add("dog x", dog.Position.X);
            Add("dog y", dog.Position.Y);
            foreach (var bee in world.BodyList.Where(b => b.FixtureList.Count > 0 && KindOf(b.FixtureList[0]) == "Bee"))
            {
                var distance = (bee.Position - dog.Position).Length();
                Add("bees within 3 of the dog", distance < 3 ? 1 : 0);
                Add("bee distance to the dog (sum)", distance);
                Add("bee speed (sum)", bee.LinearVelocity.Length());
            }
        }

        var fixtures = world.BodyList.SelectMany(b => b.FixtureList).ToHashSet();
        foreach (var fresh in fixtures.Where(f => !lastFixtures.Contains(f)))
        {
            Add($"new fixture {KindOf(fresh)}", 1);
        }

        lastFixtures = fixtures;
        var contacts = new HashSet<Contact>();
        var toi = 0;
        for (var c = world.ContactList.Next; c != world.ContactList; c = c.Next)
        {
            contacts.Add(c);
            var (a, b) = (KindOf(c.FixtureA), KindOf(c.FixtureB));
            var pair = string.CompareOrdinal(a, b) <= 0 ? $"{a}-{b}" : $"{b}-{a}";
            Add("contacts", 1);
            Add("contacts touching", c.IsTouching ? 1 : 0);
            Add($"pair {pair}", 1);
            Add($"pair {pair} touching", c.IsTouching ? 1 : 0);
            toi += ToiCount(c);
            Add($"toi {pair}", ToiCount(c));
            Add($"toi candidates {pair}", IsToiCandidate(c) ? 1 : 0);
            Add("toi candidates", IsToiCandidate(c) ? 1 : 0);
            Add("new contacts", lastContacts.Contains(c) ? 0 : 1);
        }

        lastContacts = contacts;

        Add("toi events", toi);
        Add("time whole step", Microseconds(world.UpdateTime));
        Add("time new contacts", Microseconds(world.NewContactsTime));
        Add("time collide", Microseconds(world.ContactsUpdateTime));
        Add("time solve", Microseconds(world.SolveUpdateTime));
        Add("time continuous", Microseconds(world.ContinuousPhysicsTime));
    }

    /// <summary>The sum of <paramref name="key"/> over the steps taken, divided by their number.</summary>
    public double PerStep(string key) => Steps == 0 ? 0 : sums.GetValueOrDefault(key) / Steps;

    public IEnumerable<string> Keys => sums.Keys;

    private void Add(string key, double value) => sums[key] = sums.GetValueOrDefault(key) + value;

    /// <summary>Whether the continuous pass computes a time of impact for the contact (the library's own test).</summary>
    /// <summary>The library keeps its phase times as stopwatch ticks taken for time-span ticks.</summary>
    private static double Microseconds(TimeSpan libraryTime) => libraryTime.Ticks * 1e6 / Stopwatch.Frequency;

    private static bool IsToiCandidate(Contact c)
    {
        var (a, b) = (c.FixtureA.Body, c.FixtureB.Body);
        return c.Enabled && !c.FixtureA.IsSensor && !c.FixtureB.IsSensor
            && ((a.Awake && a.BodyType != BodyType.Static) || (b.Awake && b.BodyType != BodyType.Static))
            && (a.IsBullet || a.BodyType != BodyType.Dynamic || b.IsBullet || b.BodyType != BodyType.Dynamic);
    }

    private static string KindOf(Fixture fixture)
    {
        if (fixture.Body.Tag is Body2D body && body.GetComponent<BeeLogic>() is not null)
        {
            return "Bee";
        }

        if (fixture.Tag is int)
        {
            return "Bee";
        }

        if (fixture.Tag is Collider2D collider)
        {
            return collider.GetComponent<BeeLogic>() is not null ? "Bee" : collider.SceneObject.Name + (fixture.IsSensor ? "*" : "");
        }

        return fixture.Body.Tag?.GetType().Name == "RawBee" ? "Bee" : "?";
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_toiCount")]
    private static extern ref int ToiCountField(Contact contact);

    private static int ToiCount(Contact contact) => ToiCountField(contact);
}
