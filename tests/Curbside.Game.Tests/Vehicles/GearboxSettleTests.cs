using Curbside.Game.Content.Cars;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Vehicles;

public sealed class GearboxSettleTests
{
    public static TheoryData<string> Cars => [.. CarTemplates.Blueprints.Keys.Concat(TrafficCarModels.Blueprints.Keys)];

    /// <summary>
    /// After shifting up at any throttle, every car's engine lands above the point where the box
    /// would shift down again at that throttle, so no gear step makes the box hunt between two gears.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cars))]
    public void Every_cars_gearbox_settles_in_the_gear_it_shifts_up_to(string car)
    {
        var blueprint = CarTemplates.Blueprints.TryGetValue(car, out var own) ? own : TrafficCarModels.Blueprints[car];
        var engine = VehicleEngine.FromPower(blueprint.EnginePowerKw);
        var ratios = blueprint.GearRatios;
        foreach (var throttle in new[] { 0f, 0.25f, 0.5f, 0.75f, 1f })
        {
            var shiftRpm = engine.IdleRpm + VehicleGearbox.UpShiftAt(throttle) * (engine.MaxRpm - engine.IdleRpm);
            for (var gear = 1; gear < ratios.Count; gear++)
            {
                engine.Rpm = shiftRpm * ratios[gear] / ratios[gear - 1];
                Assert.True(engine.RpmFraction > VehicleGearbox.DownShiftAt(throttle),
                    $"{car}: shifting up from gear {gear} at throttle {throttle} lands at {engine.RpmFraction:F2} of the revs, below the down-shift point");
            }
        }
    }
}
