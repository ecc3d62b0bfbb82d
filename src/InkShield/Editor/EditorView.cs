namespace InkShield.Editor;

/// <summary>
/// The editor's camera: zoomed out so the whole play area, at three quarters of its size, sits in the middle of the
/// screen with the palette beside it and the tool bars above and below.
/// </summary>
public static class EditorView
{
    public const float GameHalfHeight = 10;

    /// <summary>The play area's share of the screen's height (and width).</summary>
    public const float Zoom = 0.75f;

    public const float HalfHeight = GameHalfHeight / Zoom;

    /// <summary>Reference pixels (1080×1920) around the play area: the side columns' width and the bars' height.</summary>
    public const float SideWidth = 1080 * (1 - Zoom) / 2;

    public const float BarHeight = 1920 * (1 - Zoom) / 2;
}
