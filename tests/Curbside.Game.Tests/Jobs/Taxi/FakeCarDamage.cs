using Curbside.Engine.Core;
using Curbside.Game.Vehicles.Seams;

namespace Curbside.Game.Tests.Jobs.Taxi;

/// <summary>A car's damage handler that reports the hits a test makes.</summary>
internal sealed class FakeCarDamage : Component, ICarDamage
{
    public event Action<float>? CarDamageEvent;

    public bool IsHeard => CarDamageEvent != null;

    public void Hit(float normalizedDamage) => CarDamageEvent?.Invoke(normalizedDamage);
}
