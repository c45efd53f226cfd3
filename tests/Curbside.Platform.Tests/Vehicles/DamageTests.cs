/*
 * Drives the car into the range's wall and checks what VehicleDamage does to the body. One test
 * crashes at full throttle and compares the bumper mesh before the hit, after it and after a
 * repair. The other creeps into the same wall and expects no collision event and no damage.
 */
using Curbside.Engine.Rendering;
using Curbside.Platform.Vehicles;
using Raylib_cs;

namespace Curbside.Platform.Tests.Vehicles;

public class DamageTests
{
    [Fact]
    public void A_hard_hit_into_a_wall_dents_the_nose_and_repair_restores_it()
    {
        using var range = DrivingRange.Start(wall: true);
        var car = range.Car;
        var damage = car.GetComponent<VehicleDamage>()!;
        var hits = new List<float>();
        damage.CollisionEvent += hits.Add;
        var bumpers = car.SceneObject.FindChild("Bumpers")!;
        // Kept as the reference for both the dent measurements and the repair. This works because
        // a dent gives the renderer a new mesh and leaves this one's vertices alone.
        var original = bumpers.GetComponent<MeshRenderer>()!.Mesh!;

        range.Hold(KeyboardKey.Up);
        Assert.NotNull(range.SecondsUntil(() => hits.Count > 0, 15f));
        range.Release(KeyboardKey.Up);
        range.Game.RunFrames(30);

        Assert.InRange(hits[0], 0.05f, 1f);
        Assert.True(damage.IsDamaged);
        var dented = bumpers.GetComponent<MeshRenderer>()!.Mesh!;
        Assert.NotSame(original, dented);
        // Vertices are paired by index, so the dented mesh must keep the vertex order of the
        // original.
        var moved = Enumerable.Range(0, original.VertexCount)
            .Select(i => (dented.Positions[i] - original.Positions[i]).Length()).ToList();
        Assert.Contains(moved, distance => distance > 0.02f);
        Assert.All(moved, distance => Assert.InRange(distance, 0f, bumpers.GetComponent<DeformablePanel>()!.MaxDeformation + 1e-4f));
        // The hit was on the nose: the front bumper moved back, the rear one not at all.
        for (var i = 0; i < original.VertexCount; i++)
            if (original.Positions[i].Z > 0f)
                Assert.Equal(original.Positions[i], dented.Positions[i]);

        car.Repair();

        Assert.False(damage.IsDamaged);
        // Repair must put back the very same mesh object, not an equal copy.
        Assert.Same(original, bumpers.GetComponent<MeshRenderer>()!.Mesh);
    }

    [Fact]
    public void Gentle_touches_leave_the_body_alone()
    {
        using var range = DrivingRange.Start(wall: true);
        var car = range.Car;
        var damage = car.GetComponent<VehicleDamage>()!;
        var hits = 0;
        damage.CollisionEvent += _ => hits++;

        // Creep into the wall at walking pace and keep pushing.
        for (var i = 0; i < 2100; i++)
        {
            // Against the wall the speed stays below 6, so the throttle is held. The 2100 frames
            // are 35 seconds, and the 37 m or so to the wall take about 22 of them at 6 km/h,
            // leaving the rest for pushing.
            if (car.SpeedKmh < 6f)
                range.Hold(KeyboardKey.Up);
            else
                range.Release(KeyboardKey.Up);
            range.Game.RunFrames(1);
        }
        range.Release(KeyboardKey.Up);
        range.Game.RunFrames(60);

        // The nose rests against the wall's face, half a car length and a bit from the car's middle.
        Assert.InRange(car.Transform.Position.Z, DrivingRange.WallZ + 2.5f, DrivingRange.WallZ + 3f);
        Assert.Equal(0, hits);
        Assert.False(damage.IsDamaged);
    }
}
