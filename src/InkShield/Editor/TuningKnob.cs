using System.Globalization;

namespace InkShield.Editor;

/// <summary>One value of the selected element the tool bar offers, stepped up and down with its − and + buttons.</summary>
public sealed record TuningKnob(string Caption, Func<EditorElement, float> Read, Func<EditorElement, float, EditorElement> Write, float Step, float Min, float Max, bool IsSwitch = false)
{
    public EditorElement Stepped(EditorElement e, int direction)
    {
        if (IsSwitch)
        {
            return Write(e, Read(e) > 0 ? 0 : 1);
        }

        var next = Math.Clamp(Read(e) + (direction * Step), Min, Max);
        return Write(e, MathF.Round(next / Step) * Step);
    }

    public string Shown(EditorElement e) => IsSwitch
        ? (Read(e) > 0 ? "YES" : "NO")
        : Read(e).ToString(Step < 1 ? "0.##" : "0", CultureInfo.InvariantCulture);
}
