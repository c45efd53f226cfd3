/*
 * Raises its activation event on demand, as a component that can sit on a scene object.
 */
using Curbside.Game.Core.Seams;
using Curbside.Engine.Core;
using Curbside.Game.Vehicles.Seams;

namespace Curbside.Game.Tests.Vehicles.Fakes;

internal sealed class FakeSceneEvent : Component, ISceneEvent
{
    public event Action? ActivationEvent;

    public void Fire() => ActivationEvent?.Invoke();
}
