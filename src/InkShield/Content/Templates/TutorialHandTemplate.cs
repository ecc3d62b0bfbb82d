using System.Numerics;
using InkShield.Content.Art;
using InkShield.Content.Layout;
using InkShield.Drawing;
using InkShield.Platform.Animation;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Templates;

/// <summary>
/// The tutorial of a level: a hand resting on the start of the solution line that, once the tutorial shows,
/// presses, traces the whole line and lifts, over and over.
/// </summary>
public static class TutorialHandTemplate
{
    private const string TraceState = "trace";

    /// <summary>World units per second along the line.</summary>
    private const float TraceSpeed = 6;

    /// <summary>Shares of the loop spent pressing before the stroke and lifting after it.</summary>
    private const float PressShare = 0.18f;
    private const float LiftShare = 0.22f;

    private static readonly Vector2 HandSize = new(2.2f, 2.2f);

    public static TutorManager Build(LevelLayout layout)
    {
        var path = layout.Solution.Select(p => new Vector2(p[0], p[1])).ToArray();
        var root = new SceneObject("Tutorial");
        var hand = new SceneObject("Hand", root.Transform);
        hand.Transform.Position = path.Length > 0 ? path[0] : Vector2.Zero;
        hand.AddComponent(new SpriteRenderer { Picture = HandArt.Picture, Size = HandSize, SortingLayer = 10 });

        var anim = root.AddComponent<AnimationController>();
        anim.Target = hand.Transform;
        anim.AddState(TraceState, Trace(path));
        anim.DefaultState = TraceState;
        anim.Enabled = false;
        return root.AddComponent(new TutorManager { hand = hand });
    }

    private static AnimationClip Trace(Vector2[] path)
    {
        var along = AlongPath(path);
        var strokeEnd = 1 - LiftShare;
        float Stroke(float u) => Math.Clamp((u - PressShare) / (strokeEnd - PressShare), 0, 1);
        return new AnimationClip
        {
            Duration = (Length(path) / TraceSpeed) + 1.2f,
            Loop = true,
            Offset = u => along(Stroke(u)),
            Scale = Curves.Keys((0f, Vector2.One), (PressShare * 0.7f, new Vector2(0.85f)), (strokeEnd, new Vector2(0.85f)), (strokeEnd + 0.08f, Vector2.One)),
            Tint = Curves.Keys((0f, Color.White.WithAlpha(0)), (0.08f, Color.White), (0.9f, Color.White), (1f, Color.White.WithAlpha(0))),
        };
    }

    /// <summary>The point at a share of the line's length, measured from its first point.</summary>
    private static Func<float, Vector2> AlongPath(Vector2[] path)
    {
        var total = Length(path);
        return share =>
        {
            var left = share * total;
            for (var i = 1; i < path.Length; i++)
            {
                var segment = Vector2.Distance(path[i - 1], path[i]);
                if (left <= segment && segment > 0)
                {
                    return Vector2.Lerp(path[i - 1], path[i], left / segment) - path[0];
                }

                left -= segment;
            }

            return path.Length > 0 ? path[^1] - path[0] : Vector2.Zero;
        };
    }

    private static float Length(Vector2[] path) => path.Zip(path.Skip(1), Vector2.Distance).Sum();
}
