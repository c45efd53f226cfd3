using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Cameras;
using Curbside.Game.Cameras.Seams;
using Curbside.Game.Core;
using Curbside.Game.Core.Seams;
using Curbside.Game.Localisation;
using Curbside.Game.Player;
using Curbside.Game.Player.Seams;
using Curbside.Game.UI.Map;
using Curbside.Game.UI.Markers;
using Curbside.Game.UI.Offers;
using Curbside.Game.UI.Quests;
using Curbside.Game.UI.Taxi;
using Curbside.Game.UI.Widgets;
using Curbside.Game.Vehicles.Seams;
using Curbside.Platform.Touch;

namespace Curbside.Game.UI;

/// <summary>
/// The in-game HUD: the on-foot and driving control groups, the look controls of the two driving
/// views and the driving buttons. Groups are switched by turning their objects on and off; the
/// job panels, markers and hints join as further references.
/// </summary>
public sealed class MainPanel : Component, IExitCarButton, IFuelGauge, IDrivingHud, IPlayerHud
{
    public event Action? ExitCarClickEvent;

    /// <summary>Opens the showroom; shown while the street car shop is on.</summary>
    public UiButton? ShowroomButton { get; internal set; }

    /// <summary>The tutorial's hint that points to the showroom.</summary>
    public ShowroomTutorialPanel? ShowroomTutorialPanel { get; internal set; }

    internal SceneObject? DriverLookControl { get; set; }

    internal SceneObject? ThirdPersonLookControl { get; set; }

    /// <summary>The drag area that turns the driver's seat view on a touch screen; none on a desktop.</summary>
    public TouchLookArea? DriverLookArea => DriverLookControl?.GetComponentInChildren<TouchLookArea>(includeInactive: true);

    /// <summary>The drag area that swings the chase view round the car on a touch screen; none on a desktop.</summary>
    public TouchLookArea? ThirdPersonLookArea => ThirdPersonLookControl?.GetComponentInChildren<TouchLookArea>(includeInactive: true);

    /// <summary>The on-foot controls.</summary>
    internal SceneObject? FpsPanel { get; set; }

    /// <summary>The driving controls.</summary>
    internal SceneObject? CarPanel { get; set; }

    public UiButton? ExitCarButton { get; internal set; }

    internal UiButton? SwitchCamButton { get; set; }

    internal UiButton? CloseAllButton { get; set; }

    internal UiButton? RespawnCarButton { get; set; }

    /// <summary>The markers on the places and targets of the world.</summary>
    public WorldMarkersController? MarkersController { get; internal set; }

    /// <summary>The corner map, on foot and in a car.</summary>
    public Minimap? Minimap { get; internal set; }

    /// <summary>The speed and gear, in the driving controls.</summary>
    public Speedometer? Speedometer { get; internal set; }

    /// <summary>The full-screen map, closed until the player opens it.</summary>
    public FullMap? FullMap { get; internal set; }

    /// <summary>The line telling the player what to do next.</summary>
    public TextBlock? TaskHintBlock { get; internal set; }

    /// <summary>The task hint line as the story and the jobs share it: a job's hint over the story's.</summary>
    public TaskHints TaskHints => field ??= new TaskHints(() => TaskHintBlock);

    /// <summary>The line announcing a penalty, such as a fine taken off a fare.</summary>
    public TextBlock? PenaltyNotification { get; internal set; }

    public MoneyIndicator? MoneyIndicator { get; internal set; }

    public UiButton? CancelTaxiOrderButton { get; internal set; }

    /// <summary>Stops the running warehouse order; the warehouse job listens to it.</summary>
    public UiButton? CancelWarehouseOrderButton { get; internal set; }

    /// <summary>Throws what the walking player holds; the throw controller listens to it.</summary>
    public UiButton? ThrowButton { get; internal set; }

    /// <summary>A short tip in the middle of the screen, such as why a good was refused.</summary>
    public TextBlock? TipBlock { get; internal set; }

    public TaxiInitialPanel? TaxiInitialPanel { get; internal set; }

    public TaxiOrderCompletePanel? TaxiOrderCompletePanel { get; internal set; }

    public TaxiComboRewardPanel? TaxiComboRewardPanel { get; internal set; }

    /// <summary>The driving HUD's fuel needle.</summary>
    public NeedleIndicator? FuelIndicator { get; internal set; }

    /// <summary>The warning, with the instant fill-up offer, shown while the tank is out.</summary>
    public SceneObject? OutOfGasBlock { get; internal set; }

    public FuelFillUpButton? FuelFillUpButton { get; internal set; }

    public RepairCarButton? RepairCarButton { get; internal set; }

    public GasAdPanel? GasAdPanel { get; internal set; }

    public NoMoneyPanel? NoMoneyPanel { get; internal set; }

    /// <summary>The money a finished delivery quest paid.</summary>
    public QuestCompletePanel? QuestCompletePanel { get; internal set; }

    /// <summary>The tutorial's reward at its end.</summary>
    public TutorialCompletePanel? TutorialCompletePanel { get; internal set; }

    /// <summary>The running tutorial step's hint.</summary>
    public TextBlock? TutorialHintText { get; internal set; }

    /// <summary>The whole HUD on or off, as for the showroom or a cutscene.</summary>
    public void Enable(bool enable) => SceneObject.SetActive(enable);

    public void ShowCarUI()
    {
        FpsPanel?.SetActive(false);
        CarPanel?.SetActive(true);
        DriverLookControl?.SetActive(true);
        ThirdPersonLookControl?.SetActive(false);
    }

    public void HideCarUI()
    {
        CarPanel?.SetActive(false);
        HideLookControls();
    }

    public void ShowFpsUI()
    {
        FpsPanel?.SetActive(true);
        CarPanel?.SetActive(false);
        HideLookControls();
    }

    public void HideFpsUI() => FpsPanel?.SetActive(false);

    public void ShowThirdPersonDrivingUI()
    {
        ThirdPersonLookControl?.SetActive(true);
        DriverLookControl?.SetActive(false);
    }

    public void ShowExitCarButton(bool show) => ExitCarButton?.SceneObject.SetActive(show);

    public void ShowOutOfGasBlock(bool show) => OutOfGasBlock?.SetActive(show);

    public void ShowFuel(float share) => FuelIndicator?.SetAmount(share);

    public void ShowGasAdPanel(IGasAdStation gasStation) => GasAdPanel?.Show(gasStation);

    public void ShowCancelTaxiOrderButton(bool show) => CancelTaxiOrderButton?.SceneObject.SetActive(show);

    public void ShowCancelWarehouseOrderButton(bool show) => CancelWarehouseOrderButton?.SceneObject.SetActive(show);

    public void ShowThrowButton(bool show) => ThrowButton?.SceneObject.SetActive(show);

    /// <summary>The localised text of <paramref name="key"/> for a while, fading out or not.</summary>
    public void ShowTip(string key, float seconds, bool fade) => TipBlock?.Show(LocalizationManager.GetText(key), seconds, fade);

    public void ShowShowroomButton(bool show) => ShowroomButton?.SceneObject.SetActive(show);

    public void ShowShowroomTutorial() => ShowroomTutorialPanel?.Show();

    /// <summary>The showroom on the player's own car, with the go button handing over the chosen one; the HUD comes back when it closes.</summary>
    public void OnShowroomButton()
    {
        if (UiManager.Instance?.CarShowroomPanel is not { } showroom)
            return;
        Enable(false);
        showroom.Show(PlayerData.CarId, spawnCar: true, () => Enable(true));
    }

    /// <summary>Opens the pause screen.</summary>
    internal UiButton? PauseButton { get; set; }

    protected override void OnCreated()
    {
        SceneObject.Scene.AddService<IExitCarButton>(this);
        SceneObject.Scene.AddService<IFuelGauge>(this);
        SceneObject.Scene.AddService<IDrivingHud>(this);
        SceneObject.Scene.AddService<IPlayerHud>(this);
    }

    protected override void OnFirstFrame()
    {
        if (ExitCarButton != null)
            ExitCarButton.OnClick += OnExitCarClicked;
        if (SwitchCamButton != null)
            SwitchCamButton.OnClick += OnSwitchCam;
        if (CloseAllButton != null)
            CloseAllButton.OnClick += OnCloseAll;
        if (RespawnCarButton != null)
            RespawnCarButton.OnClick += OnRespawnCar;
        if (CancelTaxiOrderButton != null)
            CancelTaxiOrderButton.OnClick += OnCancelTaxiOrder;
        if (ShowroomButton != null)
            ShowroomButton.OnClick += OnShowroomButton;
        PauseButton?.OnClick += OnPause;
    }

    protected override void OnDestroyed()
    {
        if (ExitCarButton != null)
            ExitCarButton.OnClick -= OnExitCarClicked;
        if (SwitchCamButton != null)
            SwitchCamButton.OnClick -= OnSwitchCam;
        if (CloseAllButton != null)
            CloseAllButton.OnClick -= OnCloseAll;
        if (RespawnCarButton != null)
            RespawnCarButton.OnClick -= OnRespawnCar;
        if (CancelTaxiOrderButton != null)
            CancelTaxiOrderButton.OnClick -= OnCancelTaxiOrder;
        if (ShowroomButton != null)
            ShowroomButton.OnClick -= OnShowroomButton;
        PauseButton?.OnClick -= OnPause;
    }

    /// <summary>Leaving the car from either view: a look area left up would cover the walking controls.</summary>
    private void HideLookControls()
    {
        DriverLookControl?.SetActive(false);
        ThirdPersonLookControl?.SetActive(false);
    }

    private void OnExitCarClicked() => ExitCarClickEvent?.Invoke();

    private static void OnSwitchCam() => CamerasManager.Instance?.SwitchDriverCam();

    private static void OnCloseAll() => PlayerController.Instance?.ActiveCar?.InteractionHandler?.CloseAll();

    private static void OnRespawnCar() => PlayerController.Instance?.ActiveCar?.ResetCar();

    private static void OnPause() => UiManager.Instance?.ShowPause(true);

    private void OnCancelTaxiOrder() => GameServices.Find<ITaxiDispatch>(SceneObject.Scene)?.CancelActiveOrder();
}
