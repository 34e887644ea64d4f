/*
 * Walks the events a PairTracker gathered in the step, picks the hook for each phase and sends it
 * to side A, then side B. PhysicsWorld2D calls it after the fixed step, contacts before overlaps,
 * while the pairs are still intact: the next BeginStep clears the list and pools ended pairs.
 */
namespace Sudsy.Engine;

/// <summary>
/// Delivers the pairs' reports to the hooks of both sides: the collider's object and, when another object
/// carries its rigid body, that object too.
/// </summary>
internal static class ContactDelivery
{
    static readonly Action<Component, Contact> contactBegin = static (c, x) => c.OnContactBegin(x);
    static readonly Action<Component, Contact> contactStay = static (c, x) => c.OnContactStay(x);
    static readonly Action<Component, Contact> contactEnd = static (c, x) => c.OnContactEnd(x);
    static readonly Action<Component, Collider> overlapBegin = static (c, x) => c.OnOverlapBegin(x);
    static readonly Action<Component, Collider> overlapStay = static (c, x) => c.OnOverlapStay(x);
    static readonly Action<Component, Collider> overlapEnd = static (c, x) => c.OnOverlapEnd(x);

    public static void Contacts(List<PairEvent> events)
    {
        for (int i = 0; i < events.Count; i++)
        {
            var (pair, phase) = events[i];
            // End falls to the default arm; its contact arrives without points, since EndStep
            // cleared them.
            var hook = phase switch { PairPhase.Begin => contactBegin, PairPhase.Stay => contactStay, _ => contactEnd };
            Send(pair.A, HookMask.Contact, hook, pair.ForA);
            Send(pair.B, HookMask.Contact, hook, pair.ForB);
        }
    }

    public static void Overlaps(List<PairEvent> events)
    {
        for (int i = 0; i < events.Count; i++)
        {
            var (pair, phase) = events[i];
            var hook = phase switch { PairPhase.Begin => overlapBegin, PairPhase.Stay => overlapStay, _ => overlapEnd };
            // Overlaps have no Contact to hand over, so each side receives the other collider
            // itself.
            Send<Collider>(pair.A, HookMask.Overlap, hook, pair.B);
            Send<Collider>(pair.B, HookMask.Overlap, hook, pair.A);
        }
    }

    static void Send<T>(Collider2D self, HookMask mask, Action<Component, T> hook, T arg)
    {
        var go = self.gameObject;
        Hooks.Send(go, mask, hook, arg);
        var bodyObject = self.attachedBody?.gameObject;
        // A collider on the body's own object reports once; one on a child reports to the child,
        // then to the body's object.
        if (bodyObject is not null && !ReferenceEquals(bodyObject, go)) Hooks.Send(bodyObject, mask, hook, arg);
    }
}
