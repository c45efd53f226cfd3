/*
 * Tells the event dispatcher which component callback a queued event calls.
 */
namespace Curbside.Engine.Physics;

internal enum PhysicsEventKind
{
    TriggerEnter,
    TriggerExit,
    ContactBegin,
}
