using System.Numerics;

namespace InkShield.Platform.Core;

/// <summary>
/// A recipe that builds a fresh object tree and returns its main component.
/// Cloning runs the clone's creation and enable hooks inside the call.
/// </summary>
public sealed class Template<T>(string name, Func<SceneObject, T> build) where T : class
{
    public string Name { get; } = name;

    /// <summary>Builds a clone at a world position, optionally under a parent.</summary>
    public T Clone(Vector2 position, Transform? parent = null) => Clone(position, 0, parent);

    /// <summary>The clone belongs to the parent's engine, or without a parent to the engine running on this thread.</summary>
    public T Clone(Vector2 position, float rotation, Transform? parent)
    {
        var engine = parent?.SceneObject.Engine ?? Engine.Current;
        return engine.Lifecycle.Build(() =>
        {
            var root = new SceneObject(engine, Name, parent);
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
            return build(root);
        });
    }

    /// <summary>Builds a clone under a parent, keeping the placement the recipe gives relative to that parent.</summary>
    public T CloneUnder(Transform parent)
    {
        var engine = parent.SceneObject.Engine;
        return engine.Lifecycle.Build(() => build(new SceneObject(engine, Name, parent)));
    }
}
