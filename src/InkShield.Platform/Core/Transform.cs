using System.Numerics;

namespace InkShield.Platform.Core;

/// <summary>
/// Position, z rotation (degrees, counter-clockwise) and scale of a scene object relative to its parent,
/// and the ordered list of its children. World y points up.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector2 localPosition;
    private float localRotation;
    private Vector2 localScale = Vector2.One;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    /// <summary>Raised when code moves or turns this transform, so a body on the object can follow.</summary>
    internal event Action? Moved;

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    /// <summary>The same list as <see cref="Children"/>, for walks that run every frame without interface calls.</summary>
    internal List<Transform> ChildList => children;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Vector2 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Moved?.Invoke();
        }
    }

    /// <summary>Local z rotation in degrees.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            Moved?.Invoke();
        }
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    public Vector2 Position
    {
        get => Parent is null ? localPosition : Parent.TransformPoint(localPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World z rotation in degrees, in [0, 360).</summary>
    public float Rotation
    {
        get => Angles.Normalize(Parent is null ? localRotation : Parent.Rotation + localRotation);
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    public Vector2 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    /// <summary>The local y axis in world space.</summary>
    public Vector2 Up => Angles.Rotate(Vector2.UnitY, Rotation);

    /// <summary>The local x axis in world space.</summary>
    public Vector2 Right => Angles.Rotate(Vector2.UnitX, Rotation);

    /// <summary>Sets position and rotation without raising two separate move notifications.</summary>
    internal void SetWorldPose(Vector2 position, float rotation)
    {
        localPosition = Parent is null ? position : Parent.InverseTransformPoint(position);
        localRotation = Parent is null ? rotation : rotation - Parent.Rotation;
    }

    public Vector2 TransformPoint(Vector2 local) => Position + Angles.Rotate(local * LossyScale, Rotation);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        var unrotated = Angles.Rotate(world - Position, -Rotation);
        var scale = LossyScale;
        return new Vector2(scale.X == 0 ? 0 : unrotated.X / scale.X, scale.Y == 0 ? 0 : unrotated.Y / scale.Y);
    }

    /// <summary>Moves by <paramref name="delta"/> measured along this transform's own axes.</summary>
    public void TranslateLocal(Vector2 delta) => Position += Angles.Rotate(delta, Rotation);

    public void Rotate(float degrees) => LocalRotation += degrees;

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{SceneObject.Name}' cannot become a child of its own descendant.");
            }
        }

        var position = Position;
        var rotation = Rotation;
        var wasActive = SceneObject.ActiveInHierarchy;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (worldPositionStays)
        {
            SetWorldPose(position, rotation);
        }

        SceneObject.OnHierarchyChanged(wasActive);
    }

    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
        SceneObject.RefreshActiveInHierarchy();
    }

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? 0;

    /// <summary>This transform and every descendant, depth first in child order.</summary>
    public IEnumerable<Transform> SelfAndDescendants()
    {
        // One stack for the whole walk rather than an iterator and a copy per level. A transform's children are
        // read when the walk moves past it, so children added or moved meanwhile are seen just as a nested walk would.
        var pending = new Stack<Transform>(16);
        pending.Push(this);
        while (pending.TryPop(out var next))
        {
            yield return next;
            for (var i = next.children.Count - 1; i >= 0; i--)
            {
                pending.Push(next.children[i]);
            }
        }
    }
}
