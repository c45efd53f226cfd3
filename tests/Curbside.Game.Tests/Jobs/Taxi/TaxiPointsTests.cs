/*
 * Checks the taxi points of the built city against its plan, so a badly placed point shows up here
 * and not in a ride. Each one needs a partner far enough away, markers on the road and a client on
 * the pavement.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Content.Cars;
using Curbside.Game.Localisation;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Tests.Jobs.Taxi;

public sealed class TaxiPointsTests
{
    [Fact]
    public void Every_taxi_place_of_the_city_is_a_point_with_a_ride_300_m_or_more_away_and_its_markers_in_a_lane()
    {
        using var taxi = TaxiCity.Start();
        var plan = taxi.City.Scene.GetService<CityPlan>()!;
        // This log collects problems from reading the table and from each name lookup, so the
        // empty check at the end covers both.
        using var log = new Log(echoToConsole: false);
        var table = LocalizationFile.Read(LocalizationManager.TablePath, log);
        var points = taxi.Taxi.Points;
        static Vector2 Ground(Vector3 at) => new(at.X, at.Z);

        Assert.Equal(plan.Places.Count(place => place.Kind == PlaceKind.TaxiPoint), points.Count);
        foreach (var point in points)
        {
            var name = point.SceneObject.Parent!.Name;
            // A point may be compared with itself here, as its distance of 0 can never satisfy the
            // condition.
            Assert.Contains(points, other => Vector3.Distance(point.Position, other.Position) >= 300f);
            Assert.Equal(Surface.Road, plan.SurfaceAt(Ground(point.StartMarker!.Transform.Position)));
            Assert.Equal(Surface.Road, plan.SurfaceAt(Ground(point.FinishMarker!.Transform.Position)));
            Assert.Equal(Surface.Pavement, plan.SurfaceAt(Ground(point.ClientSpawnPoint!.Transform.Position)));
            Assert.True(Vector3.Distance(point.Position, point.ClientSpawnPoint.Transform.Position) < 15f, name);
            Assert.Equal(PlayerCarBuilder.PlayerCarTag, point.StartMarker.EnterTrigger!.TargetTag);
            Assert.NotNull(table.GetLocalizationItem(point.Info!.PointNameKey, log));
        }
        Assert.Empty(log.Problems);
    }
}
