using System.Numerics;
using Dalmer.Stuff;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Logging;

namespace InkShield.Drawing;

/// <summary>
/// Turns the player's finger into the level's one line: follows the pointer while the state is Draw, refuses
/// forbidden places, grows the line and charges the travelled distance against the ink budget. Lifting the
/// finger (or running dry) with two or more points kept accepts the line and starts play.
/// </summary>
public sealed class DrawManager : StaticInstance<DrawManager>, IFixedUpdate, IUpdate
{
    /// <summary>The ink budget: total pointer travel, in world units, one line may use.</summary>
    public float maxLenght = 100;

    /// <summary>Layer mask of the places where drawing is refused.</summary>
    public int DontDrawLayer;

    public Template<Line> linePrefab = null!;

    /// <summary>The line being drawn, then the accepted one.</summary>
    public Line? currentLine;

    /// <summary>After acceptance, the accepted line's own point list.</summary>
    public List<Vector2> points = [];

    /// <summary>The closest two kept points may lie, and the reach of the no-draw probe.</summary>
    public const float RESOLUTION = 0.1f;

    /// <summary>How far the no-draw probe is swept: with no direction it only tests where it starts.</summary>
    private const float ProbeDistance = 1.2f;

    public event Action? OnDrawEnd;

    private Vector2 mousePos;

    /// <summary>Ink left as a fraction of <see cref="maxLenght"/>, within [0, 1].</summary>
    public float capacity;

    private float length;

    /// <summary>The pointer position up to which ink has been charged.</summary>
    private Vector2 lastPoint;

    private bool drawState;

    private bool reachedEdge;

    /// <summary>Ink used before the stroke in progress began: a stroke taken back by the pause gives its ink back.</summary>
    private float lengthBeforeStroke;

    /// <summary>Ink used so far, in world units; may end above the budget by the step that ran dry.</summary>
    public float Length => length;

    private bool HasLine => currentLine is { Alive: true };

    protected override void OnEnable() => GameStateManager.OnAfterStateChanged += CheckState;

    protected override void OnDisable() => GameStateManager.OnAfterStateChanged -= CheckState;

    protected override void Start() => Reset();

    public void Reset()
    {
        currentLine = null;
        capacity = 1;
        length = 0;
    }

    public void CheckState(GameState state)
    {
        if (state == GameState.Draw)
        {
            drawState = true;
        }
        else if (state == GameState.Play)
        {
            drawState = false;
        }
    }

    public void FixedUpdate()
    {
        mousePos = Pointer.GetPointerWorldPosition2D();
        if (!drawState)
        {
            return;
        }

        var held = SceneObject.Engine.Pointer.Held && !WaitingAtEdge();
        if (held && HasLine)
        {
            Draw();
        }

        // Retried every step, so a press on a forbidden place starts once the held pointer reaches an allowed one.
        if (held && !HasLine)
        {
            StartDraw();
        }
    }

    public void Update()
    {
        if (!drawState)
        {
            return;
        }

        if (SceneObject.Engine.Clock.TimeScale == 0)
        {
            TakeBackStroke();
            return;
        }

        var pointer = SceneObject.Engine.Pointer;
        if (pointer.Down)
        {
            StartDraw();
        }

        if (pointer.Up)
        {
            EndDraw();
        }
    }

    public void StartDraw()
    {
        if (HasLine)
        {
            Log.Info("There is a line");
            return;
        }

        if (CantDraw())
        {
            Log.Warning("Cant draw");
            return;
        }

        Log.Info("Start draw");
        lengthBeforeStroke = length;
        lastPoint = mousePos;
        currentLine = linePrefab.Clone(mousePos, 0, Transform);
        currentLine.SetPosition(mousePos);
    }

    public void Draw()
    {
        if (CantDraw() || DrawAbove())
        {
            Log.Info("Cant draw");
            return;
        }

        currentLine!.SetPositionsTo(mousePos);
        LenghtUpdate(mousePos);
    }

    public void EndDraw()
    {
        Log.Info("End draw");
        if (!HasLine)
        {
            return;
        }

        if (currentLine!.points.Count <= 1)
        {
            // The ink of a discarded tap stays spent.
            currentLine.SceneObject.Destroy();
            currentLine = null;
            return;
        }

        points = currentLine.points;

        // The finished stroke keeps its shape as it falls: one picture of it a frame.
        currentLine.lineRend.Kept = true;
        OnDrawEnd?.Invoke();
        GameStateManager.Instance!.ChangeState(GameState.Play);
    }

    /// <summary>
    /// A pointer outside the play area is held at its edge: the stroke follows it to the edge once, then waits
    /// there, spending nothing, until the pointer is back inside.
    /// </summary>
    private bool WaitingAtEdge()
    {
        var wasAtEdge = reachedEdge;
        reachedEdge = SceneObject.Engine.Pointer.Outside;
        return wasAtEdge && reachedEdge;
    }

    /// <summary>
    /// While game time stands still (the pause page) no stroke may grow or be accepted behind the page: the one in
    /// progress is taken back with its ink, and a press held on after resuming starts a fresh one.
    /// </summary>
    private void TakeBackStroke()
    {
        if (!HasLine)
        {
            return;
        }

        Log.Info("Stroke taken back by the pause");
        currentLine!.SceneObject.Destroy();
        currentLine = null;
        length = lengthBeforeStroke;
        capacity = InkLeft(length);
    }

    /// <summary>True when a collider on a forbidden layer lies within <see cref="RESOLUTION"/> of the pointer.</summary>
    public bool CantDraw() =>
        SceneObject.Engine.Physics.CircleCast(mousePos, RESOLUTION, Vector2.Zero, ProbeDistance, DontDrawLayer) is not null;

    /// <summary>True when a forbidden object lies between the line's last kept point and the pointer.</summary>
    public bool DrawAbove()
    {
        if (SceneObject.Engine.Physics.LineCast(currentLine!.lastPoint, mousePos, DontDrawLayer) is not { } hit)
        {
            return false;
        }

        Log.Warning("Hit " + hit.SceneObject.Name);
        return true;
    }

    public void LenghtUpdate(Vector2 newPoint)
    {
        var newLength = length + Vector2.Distance(lastPoint, newPoint);
        capacity = InkLeft(newLength);
        length = newLength;
        if (newLength >= maxLenght)
        {
            EndDraw();
        }

        lastPoint = newPoint;
    }

    /// <summary>The ink left after <paramref name="used"/> units, as a fraction of the budget within [0, 1].</summary>
    private float InkLeft(float used) => Math.Clamp((maxLenght - used) / maxLenght, 0, 1);
}
