using Curbside.Engine.Core;

namespace Curbside.Engine.Physics;

/// <summary>
/// Trigger and contact callbacks queued during a step and delivered after it, outside Jitter.
/// Each side's callback goes to the components of the collider's object and, if different, of
/// its body's object. A failing callback is logged and the rest still run.
/// </summary>
internal sealed class PhysicsEvents(Log log)
{
    private readonly List<PhysicsEvent> _queue = [];

    public void Add(in PhysicsEvent physicsEvent) => _queue.Add(physicsEvent);

    public void Clear() => _queue.Clear();

    public void Dispatch()
    {
        // Callbacks may disable colliders, which queues more events; they are delivered in this pass too.
        for (var i = 0; i < _queue.Count; i++)
        {
            var e = _queue[i];
            if (e.Kind == PhysicsEventKind.ContactBegin)
            {
                SendToSide(e.A, e.AOwner, e.Kind, e.B, e.ForA);
                SendToSide(e.B, e.BOwner, e.Kind, e.A, e.ForB);
            }
            else
            {
                SendToSide(e.A, e.AOwner, e.Kind, e.B, default);
                SendToSide(e.B, e.BOwner, e.Kind, e.A, default);
            }
        }
        _queue.Clear();
    }

    private void SendToSide(Collider self, SceneObject? owner, PhysicsEventKind kind, Collider other, in Contact contact)
    {
        var own = self.SceneObject;
        Send(own, kind, other, contact);
        if (owner != null && owner != own)
            Send(owner, kind, other, contact);
    }

    private void Send(SceneObject target, PhysicsEventKind kind, Collider other, in Contact contact)
    {
        var components = target.ComponentList;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled)
                continue;
            try
            {
                switch (kind)
                {
                    case PhysicsEventKind.TriggerEnter: component.OnTriggerEnter(other); break;
                    case PhysicsEventKind.TriggerExit: component.OnTriggerExit(other); break;
                    case PhysicsEventKind.ContactBegin: component.OnContactBegin(contact); break;
                }
            }
            catch (Exception exception)
            {
                log.ComponentFailed(component, kind switch
                {
                    PhysicsEventKind.TriggerEnter => nameof(Component.OnTriggerEnter),
                    PhysicsEventKind.TriggerExit => nameof(Component.OnTriggerExit),
                    _ => nameof(Component.OnContactBegin),
                }, exception);
            }
        }
    }
}
