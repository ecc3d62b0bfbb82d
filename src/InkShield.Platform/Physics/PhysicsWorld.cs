using InkShield.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace InkShield.Platform.Physics;

/// <summary>The 2D physics world: gravity (0, −9.81), stepped once per fixed step by the frame loop.</summary>
public sealed class PhysicsWorld
{
    private readonly List<Body2D> bodies = [];

    internal PhysicsWorld(Engine engine)
    {
        Engine = engine;
        World = new World(new AetherVector(0, -9.81f));
    }

    internal Engine Engine { get; }

    internal World World { get; }

    public int BodyCount => World.BodyList.Count;

    internal void Track(Body2D body) => bodies.Add(body);

    internal void Untrack(Body2D body) => bodies.Remove(body);

    internal void Step(float dt)
    {
        foreach (var body in bodies)
        {
            body.BeforeStep(dt);
        }

        World.Step(dt);
        foreach (var body in bodies)
        {
            body.AfterStep();
        }
    }
}
