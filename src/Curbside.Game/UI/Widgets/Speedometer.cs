using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Player;

namespace Curbside.Game.UI.Widgets;

/// <summary>The driving HUD's speed in whole km/h and the gear the automatic box is in ("R" in reverse).</summary>
public sealed class Speedometer : Component
{
    private int _shownGear = -1;

    internal UiText? SpeedText { get; set; }

    internal UiText? GearText { get; set; }

    /// <summary>The speed last shown, km/h.</summary>
    public int ShownSpeed { get; private set; } = -1;

    protected override void OnLateFrame()
    {
        if (PlayerController.Instance is not { IsPlayerInCar: true, ActiveCar: { } car })
            return;
        var package = car.PackageCar;
        var speed = (int)MathF.Round(package.SpeedKmh);
        // Texts are made only when the numbers change, so a steady drive allocates nothing.
        if (speed != ShownSpeed && SpeedText != null)
        {
            ShownSpeed = speed;
            SpeedText.Text = speed.ToString(CultureInfo.InvariantCulture);
        }
        var gear = package.Gearbox.Gear;
        if (gear != _shownGear && GearText != null)
        {
            _shownGear = gear;
            GearText.Text = gear == 0 ? "R" : gear.ToString(CultureInfo.InvariantCulture);
        }
    }
}
