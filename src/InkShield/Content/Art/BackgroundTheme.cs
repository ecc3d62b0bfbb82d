using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>The colours of one background theme.</summary>
internal sealed record BackgroundTheme(Color SkyTop, Color SkyBottom, Color HillFar, Color HillNear, Color Sun);
