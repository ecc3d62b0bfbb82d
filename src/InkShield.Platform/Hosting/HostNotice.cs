using System.Diagnostics;
using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.Hosting;

/// <summary>
/// A message from the host itself (the save cannot be written), drawn over every scene for a while in a band at
/// the foot of the play area, on the reference canvas. Any thread may set it; the window's thread draws it.
/// </summary>
public sealed class HostNotice
{
    public const double SecondsShown = 8;

    private static readonly Color Band = new(46, 52, 78, 230);
    private readonly Stopwatch shown = new();
    private volatile string? text;

    /// <summary>The message shown now, or null.</summary>
    public string? Text => text is { } current && shown.Elapsed.TotalSeconds < SecondsShown ? current : null;

    public void Show(string message)
    {
        text = message;
        shown.Restart();
    }

    public void Draw(ICanvas canvas)
    {
        if (Text is not { } message)
        {
            return;
        }

        var centre = new Vector2(540, 1800);
        canvas.FillRoundedRect(centre, new Vector2(1040, 150), 30, Band);
        var lines = message.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            canvas.Text(lines[i], centre + new Vector2(0, (i - ((lines.Length - 1) / 2f)) * 46), 36, Color.White);
        }
    }
}
