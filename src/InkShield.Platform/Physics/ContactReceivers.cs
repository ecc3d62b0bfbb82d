using InkShield.Platform.Core;

namespace InkShield.Platform.Physics;

/// <summary>
/// Hands a contact or trigger callback to every active component on the collider's own object, and on its body's
/// object when that is another one. A failing receiver is logged and the others still get the callback.
/// </summary>
internal static class ContactReceivers
{
    public static void CollisionEnter(Collider2D own, Collision2D collision) =>
        Notify(own, collision, "OnCollisionEnter", static (c, x) => c.OnCollisionEnter(x));

    public static void TriggerEnter(Collider2D own, Collider2D other) =>
        Notify(own, other, "OnTriggerEnter", static (c, x) => c.OnTriggerEnter(x));

    public static void TriggerStay(Collider2D own, Collider2D other) =>
        Notify(own, other, "OnTriggerStay", static (c, x) => c.OnTriggerStay(x));

    private static void Notify<T>(Collider2D own, T argument, string hook, Action<Component, T> call)
    {
        if (own.RawOwner is not { Alive: true } self)
        {
            return;
        }

        NotifyObject(self, argument, hook, call);
        if (own.Holder?.RawOwner is { Alive: true } bodyObject && bodyObject != self)
        {
            NotifyObject(bodyObject, argument, hook, call);
        }
    }

    private static void NotifyObject<T>(SceneObject target, T argument, string hook, Action<Component, T> call)
    {
        // Indexed on purpose: a receiver may add components while we walk the list.
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                call(c, argument);
            }
            catch (Exception e)
            {
                Lifecycle.ReportFailure($"{hook} of {c.GetType().Name} on '{target.Name}'", e);
            }
        }
    }
}
