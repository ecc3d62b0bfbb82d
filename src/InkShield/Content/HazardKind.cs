using System.Numerics;
using InkShield.Actors;
using InkShield.Platform.Core;

namespace InkShield.Content;

/// <summary>
/// One kind of hazard, all in one place: how a layout names it, whom it hurts and how, whether it may move, and
/// how it is dressed.
/// </summary>
/// <param name="LayoutName">The word a layout file's "kind" holds.</param>
/// <param name="DogDeath">What a dog it touches dies of.</param>
/// <param name="DogPuffs">Whether that dog's picture gives way to a puff (a poisoned dog stays to be seen).</param>
/// <param name="HurtsBees">Whether a bee it touches pops; one that does not is not even told, it bounces off.</param>
/// <param name="CanMove">Whether a layout may give it a body of its own that falls at play.</param>
/// <param name="Dress">Adds its look to a hazard of the given size, round or not.</param>
public sealed record HazardKind(
    DamageType Type,
    string LayoutName,
    DeathCause DogDeath,
    bool DogPuffs,
    bool HurtsBees,
    bool CanMove,
    Action<SceneObject, Vector2, bool> Dress);
