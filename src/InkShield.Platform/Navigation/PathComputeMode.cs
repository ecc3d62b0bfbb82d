namespace InkShield.Platform.Navigation;

public enum PathComputeMode
{
    /// <summary>Paths are computed on pool threads and delivered in the frame loop once done (the game).</summary>
    Background,

    /// <summary>Paths are computed and delivered in the next frame's routine phase, in request order (tests, tools).</summary>
    Inline,
}
