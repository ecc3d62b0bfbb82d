using InkShield.Platform.Logging;
using InkShield.Platform.Rendering;
using InkShield.Platform.Storage;

namespace InkShield.Platform.Hosting;

/// <summary>How a <see cref="WindowHost"/> opens and when it stops by itself (tests, tools and benchmarks).</summary>
public sealed record WindowHostOptions
{
    public string Title { get; init; } = "InkShield";

    /// <summary>The window's wish; it shrinks to fit the monitor, keeping 9:16.</summary>
    public int Width { get; init; } = 720;

    public int Height { get; init; } = 1280;

    /// <summary>0 lets frames run as fast as they can.</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Seconds of game time each frame advances; null takes the real time between frames (pictures that must match run to run).</summary>
    public float? FixedFrameTime { get; init; }

    /// <summary>Game time stands still while the window is in the background.</summary>
    public bool PauseWhenUnfocused { get; init; }

    /// <summary>Closes after this many frames.</summary>
    public int? ExitAfterFrames { get; init; }

    /// <summary>Written (PNG) after the last frame when <see cref="ExitAfterFrames"/> is set.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The play area's backdrop behind every renderer; the game gives its own.</summary>
    public Color Background { get; init; } = Color.Black;

    /// <summary>The bars around the letterboxed play area.</summary>
    public Color Letterbox { get; init; } = Shades.Letterbox;

    /// <summary>Where the save and the analytics file live; null is the player's own data folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The game's check of the texts in its save, so a damaged one makes the file count as damaged; null accepts every text.</summary>
    public PreferenceValueCheck? PreferenceCheck { get; init; }

    /// <summary>Sound through the machine's audio device; without one, or when false, the game runs silent.</summary>
    public bool Audio { get; init; } = true;

    /// <summary>
    /// The scene built while the window opens, so the first frame shows it; null builds the build list's first scene
    /// in the first frame.
    /// </summary>
    public string? FirstScene { get; init; }

    /// <summary>
    /// Run first on the thread that readies the engine, while this one goes on towards the window: the window opens, and
    /// the rest is readied, only once it has returned; what it throws comes out of the host's constructor, and no window
    /// opens (a copy of the game that finds another one playing on its save). Null claims nothing.
    /// </summary>
    public Action? Claim { get; init; }

    /// <summary>
    /// Run on the same thread once <see cref="Claim"/> has returned, while the window opens without waiting for it (the
    /// claim's log file). Null does nothing.
    /// </summary>
    public Action? Claimed { get; init; }

    /// <summary>The seed of the engine's random numbers; null takes one from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>The TrueType face every text is drawn with; without one (or when it cannot be read) Raylib's pixel font.</summary>
    public string? FontFile { get; init; }

    /// <summary>The window's icon, drawn once into a square of <see cref="IconSize"/> pixels as the window opens.</summary>
    public Picture? Icon { get; init; }

    public int IconSize { get; init; } = 128;

    /// <summary>The least important line the window and audio libraries print of their own.</summary>
    public LogLevel NativeLogLevel { get; init; } = LogLevel.Warning;
}
