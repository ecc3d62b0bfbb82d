/*
 * Checks that the fingerprint of a layer mask is equal for worlds built alike and differs as soon
 * as a shape on those layers does. Take builds a small level in its own scene, applies at most one
 * change, runs one step and returns the fingerprint, which is compared after that scene has been
 * disposed.
 */
using System.Numerics;
using InkShield.Platform.Physics;
using static InkShield.Platform.Tests.Physics.PhysicsScene;

namespace InkShield.Platform.Tests.Physics;

public sealed class ShapeFingerprintTests
{
    private const int Solid = 3;
    private const int Other = 9;
    private const int Mask = 1 << Solid;

    [Fact]
    public void WorldsBuiltAlikeHaveEqualFingerprints()
    {
        var first = Take(_ => { });
        var second = Take(_ => { });
        Assert.NotNull(first);
        Assert.Equal(first, second);
        // Equal fingerprints need equal hash codes, or a dictionary or set keyed by them would
        // miss a match.
        Assert.Equal(first!.GetHashCode(), second!.GetHashCode());
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("resized")]
    [InlineData("trigger")]
    [InlineData("dynamic")]
    [InlineData("layer")]
    [InlineData("added")]
    [InlineData("edge bent")]
    public void AnyChangeACastCouldSeeChangesTheFingerprint(string change)
    {
        var plain = Take(_ => { });
        // The shapes are local to Take, so it hands out a function that applies a change by name.
        // The plain variant ignores that function.
        var changed = Take(variant => variant(change));
        Assert.NotEqual(plain, changed);
    }

    [Fact]
    public void ShapesOffTheMaskDoNotCount()
    {
        // StaticBox takes no scene, so the order of these lines ties each wall to the scene
        // created just before it.
        using var plain = new PhysicsScene();
        StaticBox("Wall", Vector2.Zero, Vector2.One, layer: Solid);
        using var other = new PhysicsScene();
        StaticBox("Wall", new Vector2(4, 0), new Vector2(2, 3), layer: Solid);
        // Neither world has a shape on this layer, so the fingerprints match although the walls
        // differ. The next check shows that the difference does count on the walls' own layer.
        Assert.Equal(plain.World.Fingerprint(1 << Other), other.World.Fingerprint(1 << Other));
        Assert.NotEqual(plain.World.Fingerprint(Mask), other.World.Fingerprint(Mask));
    }

    /// <summary>A small level on the solid layer, changed as named, and its fingerprint for the solid layer.</summary>
    private static ShapeFingerprint? Take(Action<Action<string>> change)
    {
        using var scene = new PhysicsScene();
        var wall = StaticBox("Wall", new Vector2(0, 0), new Vector2(2, 1), layer: Solid);
        var ball = Ball("Ball", new Vector2(3, 1), layer: Solid, kind: BodyKind.Static);
        var ledge = Place("Ledge", Vector2.Zero, layer: Solid).AddComponent<EdgeCollider2D>();
        ledge.SetPoints([new Vector2(-4, 2), new Vector2(-2, 2), new Vector2(-1, 3)]);
        change(name =>
        {
            // The moves are only 0.01, so a coarsely rounded fingerprint would not pass. A name
            // without a case changes nothing, and the theory would then fail because both
            // fingerprints are equal.
            switch (name)
            {
                case "moved": wall.Transform.Position = new Vector2(0.01f, 0); break;
                case "resized": wall.Size = new Vector2(2, 1.01f); break;
                case "trigger": wall.IsTrigger = true; break;
                case "dynamic": ball.Kind = BodyKind.Dynamic; break;
                case "layer": wall.SceneObject.Layer = Other; break;
                case "added": StaticBox("Step", new Vector2(5, 0), new Vector2(1, 1), layer: Solid); break;
                case "edge bent": ledge.SetPoints([new Vector2(-4, 2), new Vector2(-2, 2), new Vector2(-1, 3.01f)]); break;
            }
        });
        // The change is already in place when this step runs, so the fingerprint is taken from a
        // world that has stepped with it.
        scene.Steps(1);
        return scene.World.Fingerprint(Mask);
    }
}
