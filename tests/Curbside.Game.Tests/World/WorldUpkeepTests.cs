/*
 * Tests, in a running game, how a control point shows and hides scene elements by distance, and
 * how a traffic car is repainted whenever it is switched on. Each test loads an empty scene and
 * builds its objects by hand. It then advances frames or toggles the car, and reads the outcome
 * off the objects. The two range tests share Element, which builds the piece whose view gets
 * switched.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Core.Data;
using Curbside.Game.World.Optimization;
using Curbside.Game.World.Traffic;
using Curbside.Platform.Traffic;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.World;

public sealed class WorldUpkeepTests
{
    [Theory]
    [InlineData(99.9f, true)]
    [InlineData(100f, false)]
    [InlineData(150f, false)]
    public void An_element_shows_only_strictly_inside_the_range_and_registered_twice_gets_the_same_answer(float distance, bool shown)
    {
        using var game = TestGame.Start();
        game.LoadScene(_ => { });
        var point = new SceneObject("Control point", scene: game.Scene).AddComponent<OptimizationControlPoint>();
        // The limit is held squared, so 100 m is stored as 10000; 99.9 m falls inside it and
        // exactly 100 m does not.
        point.SqrMaxDistance = 100f * 100f;
        var element = Element(game, new Vector3(distance, 0f, 0f));
        game.RunFrames(2);
        // The two frames before have already put the element on the list once, so this call makes
        // the count 2.
        point.RegisterElement(element);
        game.RunFrames(40);
        Assert.Equal(2, point.Elements.Count(e => e == element));
        Assert.Equal(shown, element.View!.ActiveSelf);
    }

    [Fact]
    public void An_element_that_comes_in_range_shows_at_the_next_test_within_half_a_second()
    {
        using var game = TestGame.Start();
        game.LoadScene(_ => { });
        var point = new SceneObject("Control point", scene: game.Scene).AddComponent<OptimizationControlPoint>();
        point.SqrMaxDistance = 50f * 50f;
        point.UpdateTimeSec = 0.5f;
        var element = Element(game, new Vector3(80f, 0f, 0f));
        game.RunFrames(5);
        Assert.False(element.View!.ActiveSelf);
        // The element is now 20 m away instead of 80 m, inside the 50 m limit.
        point.Transform.Position = new Vector3(60f, 0f, 0f);
        var frames = 0;
        while (!element.View.ActiveSelf && frames < 60)
        {
            game.RunFrames(1);
            frames++;
        }
        // Half a second is 30 frames at 60 a second, with one more allowed for the frame the test
        // falls in.
        Assert.InRange(frames, 1, 31);
    }

    [Fact]
    public void A_traffic_car_is_repainted_from_its_model_each_time_it_is_switched_on_and_its_far_model_with_it()
    {
        using var game = TestGame.Start();
        game.LoadScene(_ => { });
        var car = new SceneObject("Traffic car", scene: game.Scene);
        var body = new SceneObject("Body", car).AddComponent<MeshRenderer>();
        var glass = new SceneObject("Glass", car).AddComponent<MeshRenderer>();
        var far = new SceneObject("Far model", car).AddComponent<MeshRenderer>();
        car.AddComponent<TrafficCar>().FarModel = far;
        var meshes = VehicleMeshSet.For(new VehicleBlueprint());
        var painter = car.AddComponent<MyTrafficPainter>();
        painter.Meshes = meshes;
        painter.CarInfo = new TrafficCarSO("traffic-test", ["paint-red", "paint-blue", "paint-green"]);
        var paints = new HashSet<string>();
        for (var i = 0; i < 30; i++)
        {
            car.SetActive(false);
            car.SetActive(true);
            paints.Add(body.Material!.Name);
            Assert.Same(meshes.FarModel(body.Material.BaseColor), far.Mesh);
        }
        Assert.Equal(["paint-blue", "paint-green", "paint-red"], paints.Order());
        // A glass renderer without a material passes too; it only must not carry the body's paint.
        Assert.NotEqual("paint-red", glass.Material?.Name);
    }

    /// <summary>
    /// The view is a child of its own, so hiding it leaves the piece and its component active.
    /// </summary>
    private static OptimizationElement Element(TestGame game, Vector3 position)
    {
        var piece = new SceneObject("Piece", scene: game.Scene);
        piece.Transform.Position = position;
        var view = new SceneObject("View", piece);
        var element = piece.AddComponent<OptimizationElement>();
        element.View = view;
        return element;
    }
}
