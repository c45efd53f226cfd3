/*
 * Each call overwrites the last value, so no history is kept.
 */
using Curbside.Game.Vehicles.Seams;

namespace Curbside.Game.Tests.Vehicles.Fakes;

/// <summary>Keeps what the fuel handler last showed.</summary>
internal sealed class FakeFuelGauge : IFuelGauge
{
    /// <summary>
    /// Starts at -1, so a test can tell that ShowFuel was never called.
    /// </summary>
    public float Share { get; private set; } = -1f;

    public bool OutOfGasShown { get; private set; }

    public void ShowFuel(float share) => Share = share;

    public void ShowOutOfGasBlock(bool show) => OutOfGasShown = show;
}
