using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Player;

namespace Curbside.Game.UI.Dev;

/// <summary>One fuel button of the developer panel: clicked, it leaves the player's current car with its share of a full tank and closes the panel.</summary>
public sealed class DevFuelButton : Component
{
    private UiButton? _btn;

    /// <summary>The share of a full tank the car is left with, from 0 to 1.</summary>
    public float Share { get; set; }

    private UiButton? Btn => Cached(ref _btn);

    protected override void OnFirstFrame()
    {
        if (Btn is { } button)
            button.OnClick += OnClick;
    }

    private void OnClick()
    {
        if (PlayerController.Instance?.ActiveCar?.Fuel is { } fuel)
            fuel.AddFuel(fuel.TankCapacity * Math.Clamp(Share, 0f, 1f) - fuel.FuelAmount);
        UiManager.Instance?.ShowDevPanel(false);
    }
}
