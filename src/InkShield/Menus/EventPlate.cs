using InkShield.Platform.Core;

namespace InkShield.Menus;

/// <summary>Marks the plate behind the event button; the event itself is run by <see cref="DailyEventManager"/>.</summary>
public sealed class EventPlate : Component;
