/*
 * Builds the small scene that the vehicle tests share and gives short paths to the car's main
 * parts. Start creates the ground, runs the caller's setup, places the car and then lets it
 * settle; disposing the yard disposes the game.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Content.Cars;
using Curbside.Game.Player.Interaction;
using Curbside.Game.Vehicles;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Vehicles;

/// <summary>A flat slab with one player car template standing on it, settled on its springs.</summary>
internal sealed class CarYard : IDisposable
{
    private CarYard(TestGame game, MyCarController car)
    {
        Game = game;
        Car = car;
    }

    public TestGame Game { get; }

    public MyCarController Car { get; }

    public VehicleController PackageCar => Car.PackageCar;

    public CarInteractionHandler Interaction => Car.InteractionHandler!;

    /// <summary>The driver's door as the player's interaction point, with its button and sounds.</summary>
    public RotateInteractable DriverDoor => (RotateInteractable)Interaction.DriverDoorInteractable!;

    /// <summary>
    /// Pass settle as false to get the car before any settling frames have run.
    /// </summary>
    public static CarYard Start(string template = CarTemplates.Hatchback, Action<Scene>? extra = null, bool settle = true)
    {
        var game = TestGame.Start();
        MyCarController? car = null;
        game.LoadScene(scene =>
        {
            var ground = new SceneObject("Ground", scene: scene);
            // The slab is one unit thick, so its top lies at y = 0.
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(600f, 1f, 600f);
            // Runs before the car is instantiated, so services registered here are already in the
            // scene when the car appears.
            extra?.Invoke(scene);
            car = CarTemplates.All[template].Instantiate(new Vector3(0f, 0.05f, 0f), Quaternion.Identity).GetComponent<MyCarController>();
        });
        var yard = new CarYard(game, car!);
        if (settle)
            game.RunFrames(90);
        return yard;
    }

    public void Dispose() => Game.Dispose();
}
