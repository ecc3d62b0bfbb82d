using InkShield.Actors;
using InkShield.Content.Templates;

namespace InkShield.Content;

/// <summary>
/// Every kind of hazard, described once: layouts, templates, dogs and bees all read what a kind is and does here.
/// </summary>
public static class HazardKinds
{
    private static readonly Dictionary<DamageType, HazardKind> ByType = Enum.GetValues<DamageType>().ToDictionary(t => t, Describe);

    private static readonly Dictionary<string, HazardKind> ByLayoutName = ByType.Values.ToDictionary(k => k.LayoutName, StringComparer.Ordinal);

    /// <summary>In the order of <see cref="DamageType"/>.</summary>
    public static IReadOnlyList<HazardKind> All { get; } = [.. ByType.Values.OrderBy(k => k.Type)];

    /// <summary>The words a layout may name a hazard's kind with.</summary>
    public static IReadOnlyList<string> LayoutNames { get; } = [.. All.Select(k => k.LayoutName)];

    /// <summary>The kind of <paramref name="type"/>; null for a value no kind has.</summary>
    public static HazardKind? Of(DamageType type) => ByType.GetValueOrDefault(type);

    /// <summary>The kind a layout names <paramref name="layoutName"/> (the case counts); null for a word no kind has, or none (a damaged file's null).</summary>
    public static HazardKind? Named(string? layoutName) => layoutName is null ? null : ByLayoutName.GetValueOrDefault(layoutName);

    /// <summary>Whether a hazard of <paramref name="type"/> pops the bees it touches.</summary>
    public static bool HurtsBees(DamageType type) => Of(type)?.HurtsBees == true;

    // No arm for "any other value": a kind added to DamageType without a description here fails the build (CS8509).
#pragma warning disable CS8524 // A value outside the named kinds cannot reach here: only named values are described.
    private static HazardKind Describe(DamageType type) => type switch
    {
        DamageType.Lava => new(type, "Lava", DeathCause.Burnt, DogPuffs: true, HurtsBees: true, CanMove: false, LavaTemplate.Dress),
        DamageType.Toxin => new(type, "Toxin", DeathCause.Poisoned, DogPuffs: false, HurtsBees: true, CanMove: false, ToxinTemplate.Dress),
        DamageType.Spike => new(type, "Spike", DeathCause.Spiked, DogPuffs: true, HurtsBees: true, CanMove: false, SpikeTemplate.Dress),
        DamageType.Rock => new(type, "Rock", DeathCause.Crushed, DogPuffs: true, HurtsBees: false, CanMove: true, RockTemplate.Dress),
    };
#pragma warning restore CS8524
}
