using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Audio;
using Curbside.Game.Core;
using Curbside.Game.Core.Activities;
using Curbside.Game.Core.Seams;
using Curbside.Game.Cutscenes;
using Curbside.Game.Player;
using Curbside.Game.UI;

namespace Curbside.Game.Jobs.Taxi;

/// <summary>
/// The taxi dispatcher: while idle it keeps the point nearest the player on offer with a waiting
/// client; an accepted offer becomes a ride to a far enough point, paid by distance with tips, a
/// combo multiplier for rides in a row and a charge for damage, then the next ride is offered.
/// </summary>
public sealed class TaxiManager : OrderDispatcher<TaxiOrder>, ITaxiDispatch
{
    /// <summary>Metres within which the offered point's on-screen marker shows.</summary>
    public const float MaxMarkerVisibleDistance = 30f;

    /// <summary>A destination lies at least this many metres, in a straight line, from the start.</summary>
    public const float MinOrderRadius = 300f;

    /// <summary>Metres further than the nearest point the offered one may lie before the offer moves to the nearest.</summary>
    public const float OfferSwitchMargin = 60f;

    /// <summary>The fifth ride in a row, the top of the combo.</summary>
    public const int MaxComboIndex = 4;

    private readonly float[] _comboMultipliers = [1f, 2f, 3f, 4f, 5f];
    private TaxiCityPoint[] _taxiPoints = [];
    private bool _isPointsAvailable;
    private TaxiCityPoint? _initialPoint;
    private TaxiCityPoint? _pointWithoutDestination;
    private PlayerCarHandler? _carHandler;

    public static TaxiManager? Instance { get; private set; }

    public IReadOnlyList<float> ComboMultipliers => _comboMultipliers;

    internal SceneObject? PointsHolder { get; set; }

    internal CutscenePlayer? EnterCutscenePlayer { get; set; }

    internal CutscenePlayer? ExitCutscenePlayer { get; set; }

    internal RandomSoundPlayer? ScreamSoundPlayer { get; set; }

    public TaxiCutscene? ClientEnterCutscene => EnterCutscenePlayer as TaxiCutscene;

    public TaxiCutscene? ClientExitCutscene => ExitCutscenePlayer as TaxiCutscene;

    /// <summary>Every taxi point, in the order of the scene.</summary>
    public IReadOnlyList<TaxiCityPoint> Points => _taxiPoints;

    /// <summary>The point on offer, if any.</summary>
    public TaxiCityPoint? OfferedPoint => _initialPoint;

    private static PlayerController? Player => PlayerController.Instance;

    private static MainPanel? Hud => UiManager.Instance?.MainPanel;

    public override void SetActive(bool isActive)
    {
        _isPointsAvailable = isActive;
        if (isActive)
            return;
        HideOfferMarker();
        Hud?.TaxiInitialPanel?.Hide();
        _initialPoint = null;
        _pointWithoutDestination = null;
        foreach (var point in _taxiPoints)
            point.Disable();
    }

    /// <summary>Stops the running ride unpaid; with no ride running, or only its result open, nothing happens.</summary>
    public void CancelActiveOrder()
    {
        if (ActiveOrder is not { State: not (TaxiOrderState.Completed or TaxiOrderState.Stopped) } order)
            return;
        order.Stop();
        IsOrderActive = false;
    }

    /// <summary>Charges a ride's damage: up to 50 per hit, with a notice and a scream.</summary>
    public void OnCarDamage(TaxiOrder order, float normalizedDamage)
    {
        if (!IsOrderActive || order != ActiveOrder || order.State is TaxiOrderState.Completed or TaxiOrderState.Stopped)
            return;
        var penalty = TaxiFareRule.Penalty(normalizedDamage);
        order.AddPenalty(penalty);
        JobHud.ShowPenalty(penalty);
        ScreamSoundPlayer?.Play(false);
    }

    /// <summary>Offers and accepts the point nearest the player at once; returns where that point is.</summary>
    public Vector3 ActivateNearestOrder()
    {
        var player = Player?.PlayerTransform.Position ?? Vector3.Zero;
        if (IsOrderActive)
        {
            // Offering now would switch off the points of the ride that is on.
            Log.Warning("A taxi ride is on already: no other order is taken.");
            return player;
        }
        OfferNearestPoint(sticky: false);
        var position = _initialPoint?.Position ?? Nearest(player, exclude: null)?.Position ?? player;
        Accept();
        return position;
    }

    protected override void OnCreated()
    {
        Instance = this;
        SceneObject.Scene.AddService<ITaxiDispatch>(this);
        _taxiPoints = PointsHolder?.GetComponentsInChildren<TaxiCityPoint>(includeInactive: true).ToArray() ?? [];
        CityActivityRegistry.Of(SceneObject.Scene).Register(CityActivitySlot.TaxiManager, this);
    }

    protected override void OnFirstFrame()
    {
        _carHandler = Player?.PlayerCarHandler;
        if (_carHandler != null)
            _carHandler.PlayerExitEvent += OnPlayerExitCar;
    }

    protected override void OnFrame()
    {
        if (_isPointsAvailable && !IsOrderActive)
            OfferNearestPoint(sticky: true);
    }

    protected override void OnDestroyed()
    {
        if (_carHandler != null)
            _carHandler.PlayerExitEvent -= OnPlayerExitCar;
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Leaving the car ends the ride; an offer still on screen goes too, as it can only be taken in a car.</summary>
    private void OnPlayerExitCar()
    {
        CancelActiveOrder();
        Hud?.TaxiInitialPanel?.Hide();
    }

    /// <param name="sticky">Keep the present offer while it is not much further than the nearest point.</param>
    private void OfferNearestPoint(bool sticky)
    {
        if (Player is not { } player || Nearest(player.PlayerTransform.Position, exclude: null) is not { } nearest
            || nearest == _initialPoint || nearest == _pointWithoutDestination
            || (sticky && KeepsOffer(player.PlayerTransform.Position, nearest)))
            return;
        if (!HasDestination(nearest))
        {
            _pointWithoutDestination = nearest;
            Log.Warning($"The taxi point '{nearest.Name}' has no other point {MinOrderRadius} m or more away: no ride is offered there.");
            WithdrawOffer(keep: null);
            return;
        }
        _pointWithoutDestination = null;
        WithdrawOffer(keep: nearest);
        _initialPoint = nearest;
        var marker = nearest.SetAsStart(OnInitialMarkerEnter, OnInitialMarkerExit);
        if (marker?.OverlayMarkerTarget is { } target)
            TaxiHud.ShowOfferMarker(target, MaxMarkerVisibleDistance);
    }

    /// <summary>
    /// A player driving round the blocks to the offered client would otherwise see the offer jump
    /// to another point that has come nearer for a moment, and back; it stays while it lies less
    /// than <see cref="OfferSwitchMargin"/> further than the nearest point and still has a destination.
    /// </summary>
    private bool KeepsOffer(Vector3 player, TaxiCityPoint nearest) =>
        _initialPoint is { } offered
        && Vector3.Distance(player, offered.Position) < Vector3.Distance(player, nearest.Position) + OfferSwitchMargin
        && AnyDestination(offered);

    /// <summary>Whether some other point lies far enough from <paramref name="start"/>; asked every frame, so it makes no list.</summary>
    private bool AnyDestination(TaxiCityPoint start)
    {
        foreach (var point in _taxiPoints)
            if (point != start && Vector3.Distance(point.Position, start.Position) >= MinOrderRadius)
                return true;
        return false;
    }

    /// <summary>Switches every point but <paramref name="keep"/> off and takes the old offer's marker away.</summary>
    private void WithdrawOffer(TaxiCityPoint? keep)
    {
        foreach (var point in _taxiPoints)
            if (point != keep)
                point.Disable();
        HideOfferMarker();
        _initialPoint = null;
    }

    private void HideOfferMarker()
    {
        if (_initialPoint?.ActiveMarker?.OverlayMarkerTarget is { } target)
            TaxiHud.HideMarker(target);
    }

    private void OnInitialMarkerEnter()
    {
        if (Player is { IsPlayerInCar: true })
            Hud?.TaxiInitialPanel?.Show(Accept);
    }

    private static void OnInitialMarkerExit() => Hud?.TaxiInitialPanel?.Hide();

    private void Accept()
    {
        if (_initialPoint is not { } start)
            return;
        HideOfferMarker();
        _initialPoint = null;
        if (MakeOrder(start) is not { } order)
            return;
        StartOrder(order);
        order.ForceStartMarkerEnter();
    }

    private TaxiOrder? MakeOrder(TaxiCityPoint start)
    {
        var candidates = Destinations(start);
        if (candidates.Count == 0)
        {
            Log.Warning($"The taxi point '{start.Name}' has no other point {MinOrderRadius} m or more away: the ride cannot start.");
            return null;
        }
        return new TaxiOrder(start, candidates[Random.Range(0, candidates.Count)]);
    }

    private bool HasDestination(TaxiCityPoint start) => Destinations(start).Count > 0;

    private List<TaxiCityPoint> Destinations(TaxiCityPoint start) =>
        _taxiPoints.Where(point => point != start && Vector3.Distance(point.Position, start.Position) >= MinOrderRadius).ToList();

    protected override void Pay(TaxiOrder order)
    {
        var fare = TaxiFareRule.Fare(order.Distance);
        var multiplier = _comboMultipliers[ComboIndex];
        var tips = TaxiFareRule.Tips(fare, Random.Range(TaxiFareRule.MinTipsLuck, TaxiFareRule.MaxTipsLuck));
        var payout = TaxiFareRule.Payout(fare, multiplier, tips, order.Penalty);
        PlayerData.AddMoney(payout);
        if (ComboIndex == MaxComboIndex)
            Hud?.TaxiComboRewardPanel?.Show(payout, Proceed);
        else
            Hud?.TaxiOrderCompletePanel?.Show(fare, tips, order.Penalty, ComboIndex + 1, multiplier, Quit, Proceed);
        ComboIndex = (ComboIndex + 1) % (MaxComboIndex + 1);
    }

    private void Proceed()
    {
        var finished = ActiveOrder;
        var start = Player is { } player ? Nearest(player.PlayerTransform.Position, finished) : null;
        start ??= _taxiPoints.Length > 0 ? _taxiPoints[0] : null;
        if (start == null || MakeOrder(start) is not { } order)
        {
            IsOrderActive = false;
            ActiveOrder = null;
            return;
        }
        StartOrder(order);
    }

    /// <summary>The point nearest <paramref name="position"/>, ties to the earlier one; points of <paramref name="exclude"/> are skipped.</summary>
    private TaxiCityPoint? Nearest(Vector3 position, TaxiOrder? exclude)
    {
        TaxiCityPoint? nearest = null;
        var best = float.MaxValue;
        foreach (var point in _taxiPoints)
        {
            if (exclude != null && exclude.Contain(point))
                continue;
            var distance = Vector3.Distance(position, point.Position);
            if (distance < best)
            {
                best = distance;
                nearest = point;
            }
        }
        return nearest;
    }
}
