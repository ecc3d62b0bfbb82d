/*
 * Names the hooks a component can get.
 */
namespace InkShield.Platform.Core;

internal enum Hook
{
    Awake,
    OnEnable,
    Start,
    FixedUpdate,
    Update,
    OnDisable,
    OnDestroy,
    /// <summary>
    /// Runs only before OnDestroy, despite its place here.
    /// </summary>
    OnApplicationQuit,
}
