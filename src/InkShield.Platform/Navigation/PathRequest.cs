using System.Numerics;

namespace InkShield.Platform.Navigation;

/// <summary>One request of a seeker; the ticket tells a superseded request from the current one.</summary>
internal sealed record PathRequest(PathSeeker Seeker, int Ticket, Vector2 Start, Vector2 End, Action<PathResult> OnComplete);
