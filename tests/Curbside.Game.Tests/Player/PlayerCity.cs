using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Cameras;
using Curbside.Game.Content;
using Curbside.Game.Content.Cars;
using Curbside.Game.Core.Data;
using Curbside.Game.Core.Scenes;
using Curbside.Game.Player;
using Curbside.Game.Player.Interaction;
using Curbside.Game.Vehicles;
using Curbside.Platform.Character;
using Raylib_cs;

using Curbside.Game.Tests.Story;

namespace Curbside.Game.Tests.Player;

/// <summary>The real City with the player standing beside the start car, a second or two after load.</summary>
internal sealed class PlayerCity : IDisposable
{
    private PlayerCity(TestGame game, Scene scene)
    {
        Game = game;
        Scene = scene;
    }

    public TestGame Game { get; }

    public Scene Scene { get; }

    public PlayerController Player => PlayerController.Instance!;

    public CamerasManager Cameras => CamerasManager.Instance!;

    public MyCarController Car => GameManager.Instance!.ActiveCar!.GetComponent<MyCarController>()!;

    public CarInteractionHandler Interaction => Car.InteractionHandler!;

    /// <summary>The driver's door as the player's interaction point, with its button.</summary>
    public RotateInteractable DriverDoor => (RotateInteractable)Interaction.DriverDoorInteractable!;

    /// <summary>The point beside the driver's door that gets the player in.</summary>
    public VisualInteractable EnterPoint => (VisualInteractable)Interaction.EnterInteractable!;

    /// <param name="touch">Runs as with --touch: the mouse plays a finger.</param>
    /// <param name="developerMode">Runs as with --dev: the developer keys and pieces are there.</param>
    /// <param name="prepare">Changes the loaded content, such as the City's quests, before the City is built.</param>
    public static PlayerCity Start(bool touch = false, bool developerMode = false, Action<Runtime>? prepare = null)
    {
        var game = TestGame.Start(developerMode: developerMode);
        game.Runtime.Input.MouseIsFinger = touch;
        GameStartup.Prepare(game.Runtime);
        FinishedStory.Save(game.Runtime);
        prepare?.Invoke(game.Runtime);
        var scene = game.Runtime.Scenes.LoadNow("City");
        game.RunFrames(30);
        // A first start asks for consent over the HUD; the player agrees, as a new user would.
        if (scene.FindByName("PoliciesPanel") is { ActiveInHierarchy: true } consent)
        {
            // Left Alt frees the locked cursor first, so moving it to the button does not turn the view.
            game.Host.Input.Press(CursorLock.FreeKey);
            game.RunFrames(2);
            game.Host.Input.Click(consent.GetComponentInChildren<UiButton>()!.Rect.ScreenBounds.Center);
            game.RunFrames(3);
        }
        return new PlayerCity(game, scene);
    }

    /// <summary>Another car of the given record, parked a little ahead of the start car.</summary>
    public MyCarController AddCar(string carId)
    {
        var info = Scene.Runtime.Scenes.Persistent.GetRequiredService<GameContent>().Cars.All.Single(car => car.Id == carId);
        var root = CarTemplates.All[info.CarTemplate].Instantiate(Car.Transform.Position + Car.Transform.Forward * 12f, Car.Transform.Rotation);
        var car = root.GetComponent<MyCarController>()!;
        car.CarInfo = info;
        Game.RunFrames(2);
        return car;
    }

    public void RunSeconds(float seconds) => Game.Host.RunSeconds(seconds);

    public void Dispose() => Game.Dispose();
}
