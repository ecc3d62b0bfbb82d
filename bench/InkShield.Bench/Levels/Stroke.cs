using System.Numerics;
using InkShield.Platform.Input;

namespace InkShield.Bench.Levels;

/// <summary>
/// Drags a stroke with a scripted pointer the way a hand would: it rests on the start before pressing (a mouse arrives
/// there first), and each point is held for a little over one physics step, since the drawing samples the pointer in
/// physics steps and a frame may hold none.
/// </summary>
public static class Stroke
{
    private const float SecondsPerPoint = 0.025f;
    private const float RestSeconds = 0.04f;

    /// <param name="runFor">Runs the game's frames for a span of game time.</param>
    public static void Drag(ScriptedPointer pointer, IReadOnlyList<Vector2> path, Action<float> runFor)
    {
        pointer.MoveTo(path[0]);
        runFor(RestSeconds);
        pointer.Press(path[0]);
        runFor(SecondsPerPoint);
        foreach (var point in path.Skip(1))
        {
            pointer.MoveTo(point);
            runFor(SecondsPerPoint);
        }

        pointer.Release();
        runFor(SecondsPerPoint);
    }
}
