using InkShield.Frame;
using InkShield.Platform.Core;

namespace InkShield.Drawing;

/// <summary>
/// Shows the level's solution line as a guide to trace over, a fresh copy per request, and announces every
/// hint shown. Hints cost nothing and are not limited.
/// </summary>
public sealed class HintManager : StaticInstance<HintManager>
{
    private HintLine editHintLine = null!;

    private HintLine? hintLine;

    public Template<HintLine> hintLinePrefab = null!;

    public static event Action? OnHintUse { add => Fields.OnHintUse += value; remove => Fields.OnHintUse -= value; }

    /// <summary>The hint's listeners in the engine running on this thread.</summary>
    private static EngineFields Fields => Engine.Current.State<EngineFields>();

    /// <summary>The most recently shown hint.</summary>
    public HintLine? HintLine => hintLine;

    protected override void Start() => editHintLine = GetComponentInChildren<HintLine>()!;

    public void SetHintLine()
    {
        hintLine = hintLinePrefab.CloneUnder(Transform);
        var solution = editHintLine.lineRend;
        for (var i = 0; i < solution.VertexCount; i++)
        {
            hintLine.SetPosition(solution.GetVertex(i));
        }

        Fields.OnHintUse?.Invoke();
    }

    /// <summary>The hint's listeners, kept by each engine.</summary>
    private sealed class EngineFields
    {
        public Action? OnHintUse;
    }
}
