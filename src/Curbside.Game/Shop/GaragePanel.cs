using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core;
using Curbside.Game.Core.Scenes;

namespace Curbside.Game.Shop;

/// <summary>The menu's garage: the player's car on the stage and the play button that starts the City with it.</summary>
public sealed class GaragePanel : Component
{
    private bool _isInit;

    public UiButton? PlayButton { get; set; }

    protected override void OnFirstFrame() => Refresh();

    protected override void OnEnabled() => Refresh();

    protected override void OnDestroyed()
    {
        if (PlayButton != null && _isInit)
            PlayButton.OnClick -= OnPlayButton;
    }

    private void Refresh()
    {
        Init();
        // The menu's own garage shows the car too, not only a garage inside a game scene.
        GarageManager.Instance?.ShowCar(PlayerData.CarId);
    }

    private void Init()
    {
        if (_isInit || PlayButton == null)
            return;
        PlayButton.OnClick += OnPlayButton;
        _isInit = true;
    }

    private static void OnPlayButton() => MenuManager.Instance?.LoadSimulatorScene();
}
