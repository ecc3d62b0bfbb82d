using InkShield.Platform.Core;

namespace InkShield.Platform.Physics;

/// <summary>
/// Hands a contact or trigger callback to the active components that listen for it (their type implements its
/// interface) on the collider's own object, and on its body's object when that is another one. Only the listeners
/// are visited: a drawn line carries a collider per point, and none of them listens. A failing receiver is logged and
/// the others still get the callback.
/// </summary>
internal static class ContactReceivers
{
    public static void CollisionEnter(Collider2D own, Collision2D collision) =>
        Notify<ICollisionEnter, Collision2D>(own, collision, nameof(ICollisionEnter.OnCollisionEnter), static (c, x) => ((ICollisionEnter)c).OnCollisionEnter(x));

    public static void TriggerEnter(Collider2D own, Collider2D other) =>
        Notify<ITriggerEnter, Collider2D>(own, other, nameof(ITriggerEnter.OnTriggerEnter), static (c, x) => ((ITriggerEnter)c).OnTriggerEnter(x));

    public static void TriggerStay(Collider2D own, Collider2D other) =>
        Notify<ITriggerStay, Collider2D>(own, other, nameof(ITriggerStay.OnTriggerStay), static (c, x) => ((ITriggerStay)c).OnTriggerStay(x));

    private static void Notify<TListener, TArgument>(Collider2D own, TArgument argument, string hook, Action<Component, TArgument> call)
        where TListener : class
    {
        if (own.RawOwner is not { Alive: true } self)
        {
            return;
        }

        NotifyObject<TListener, TArgument>(self, argument, hook, call);
        if (own.Holder?.RawOwner is { Alive: true } bodyObject && bodyObject != self)
        {
            NotifyObject<TListener, TArgument>(bodyObject, argument, hook, call);
        }
    }

    private static void NotifyObject<TListener, TArgument>(SceneObject target, TArgument argument, string hook, Action<Component, TArgument> call)
        where TListener : class
    {
        // Indexed on purpose: a receiver may add listeners while we walk the list.
        var listeners = target.ContactListeners;
        for (var i = 0; i < listeners.Count; i++)
        {
            var c = listeners[i];
            if (c is TListener && c.IsActiveAndEnabled)
            {
                Hooks.Call(c, hook, argument, call);
            }
        }
    }
}
