using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;

namespace InkShield.Drawing;

/// <summary>A guide polyline that only grows: the level's solution line and every hint copied from it.</summary>
public sealed class HintLine : Component
{
    /// <summary>Set by the template too, so a fresh clone takes points before its first frame.</summary>
    public PolylineRenderer lineRend = null!;

    protected override void Start() => lineRend = GetComponent<PolylineRenderer>()!;

    public void SetPosition(Vector2 pos) => lineRend.AddVertex(pos);
}
