/*
 * Collects physics callbacks in the order they arrive, for tests to read after running frames. The
 * lists are not cleared here, so their counts cover the component's whole life.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Physics;

namespace Curbside.Engine.Tests.Physics;

/// <summary>Writes down every trigger and contact callback its object receives.</summary>
internal sealed class PhysicsRecorder : Component
{
    public List<Collider> Entered { get; } = [];

    public List<Collider> Exited { get; } = [];

    public List<Contact> Contacts { get; } = [];

    protected internal override void OnTriggerEnter(Collider other) => Entered.Add(other);

    protected internal override void OnTriggerExit(Collider other) => Exited.Add(other);

    protected internal override void OnContactBegin(Contact contact) => Contacts.Add(contact);
}
