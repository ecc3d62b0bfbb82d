using InkShield.Platform.Rendering;

namespace InkShield.Scenes.Art;

/// <summary>The colours of one background theme.</summary>
internal sealed record BackgroundTheme(Color SkyTop, Color SkyBottom, Color HillFar, Color HillNear, Color Sun);
