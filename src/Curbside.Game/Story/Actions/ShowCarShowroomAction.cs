using Curbside.Game.Core;
using Curbside.Game.UI;

namespace Curbside.Game.Story.Actions;

/// <summary>Opens the car showroom on the player's car in place of the HUD; its back button brings the HUD back.</summary>
public sealed class ShowCarShowroomAction : MyAction
{
    public bool SpawnCar { get; internal set; }

    public override void Play()
    {
        if (UiManager.Instance is not { CarShowroomPanel: { } showroom } ui)
            return;
        ui.MainPanel?.Enable(false);
        showroom.Show(PlayerData.CarId, SpawnCar, () => ui.MainPanel?.Enable(true));
    }
}
