/*
 * Checks that the simulation is repeatable by running one busy scene twice and comparing the final
 * positions and rotations bit for bit. Each run builds and disposes its own PhysicsScene, so
 * nothing is meant to carry over from the first to the second.
 */
using System.Numerics;
using InkShield.Platform.Physics;
using static InkShield.Platform.Tests.Physics.PhysicsScene;

namespace InkShield.Platform.Tests.Physics;

public sealed class DeterminismTests
{
    [Fact]
    public void SameSetupGivesBitIdenticalPositions()
    {
        Assert.Equal(Simulate(), Simulate());
    }

    /// <summary>A line, bees bouncing under steering forces and a few boxes; returns the raw bits of every position.</summary>
    private static int[] Simulate()
    {
        using var scene = new PhysicsScene();
        StaticBox("Floor", new Vector2(0, -5), new Vector2(12, 1));
        StaticBox("Block", new Vector2(2, -2), new Vector2(1, 3), rotation: 20);
        var line = Line("Line", Straight(new Vector2(-3, 0), new Vector2(3, 1), 40), BodyKind.Dynamic);
        var bees = Enumerable.Range(0, 8).Select(i =>
        {
            var bee = Ball($"Bee{i}", new Vector2(-4 + i, 4), radius: 0.2f);
            bee.GravityScale = 0;
            bee.LinearDamping = 1;
            bee.SleepingAllowed = false;
            // The small x offset keeps Normalize from dividing by zero, and so giving NaN, when
            // the relative velocity is zero.
            bee.SceneObject.AddComponent<ContactRecorder>().OnContact = c => bee.AddForce(Vector2.Normalize(c.RelativeVelocity + new Vector2(0.001f, 0)) * 50);
            return bee;
        }).ToArray();

        for (var step = 0; step < 300; step++)
        {
            foreach (var bee in bees)
            {
                bee.AddForce(Vector2.Normalize(line.Position + new Vector2(0, 0.5f) - bee.Position) * 5);
            }

            scene.Steps(1);
        }

        // Nine bodies give 27 integers. Comparing bits allows no tolerance, and even 0 and -0
        // count as different.
        return bees.Append(line)
            .SelectMany(b => new[] { b.Position.X, b.Position.Y, b.Rotation })
            .Select(BitConverter.SingleToInt32Bits)
            .ToArray();
    }
}
