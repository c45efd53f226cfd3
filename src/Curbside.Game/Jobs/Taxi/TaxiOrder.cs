using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Audio;
using Curbside.Game.Core;
using Curbside.Game.Cutscenes;
using Curbside.Game.Jobs.Taxi.Client;
using Curbside.Game.Player;
using Curbside.Game.Vehicles;
using Curbside.Game.Vehicles.Seams;

namespace Curbside.Game.Jobs.Taxi;

/// <summary>
/// One ride: drive to the waiting client, who gets in during a short cutscene, carry them to the
/// end point, where they get out during another. Damage along the way is charged by the
/// dispatcher. The ride ends once, completed or stopped, and says which through <see cref="EndEvent"/>.
/// </summary>
public sealed class TaxiOrder : IJobOrder
{
    private readonly TaxiCityPoint _startPoint;
    private readonly TaxiCityPoint _endPoint;
    private ICarDamage? _damage;
    private TaxiCutscene? _runningCutscene;
    private bool _isBoarding;
    private bool _clientOnBoard;
    private bool? _result;

    public TaxiOrder(TaxiCityPoint startPoint, TaxiCityPoint endPoint)
    {
        _startPoint = startPoint;
        _endPoint = endPoint;
    }

    /// <summary>Raised once: true when the client was delivered, false when the ride was stopped.</summary>
    public event Action<bool>? EndEvent;

    public TaxiCityPoint StartPoint => _startPoint;

    public TaxiCityPoint EndPoint => _endPoint;

    private Log Log => _startPoint.Log;

    /// <summary>Money units collected for damage during the ride.</summary>
    public int Penalty { get; private set; }

    /// <summary>The player's car when the ride began.</summary>
    public MyCarController? Car { get; private set; }

    /// <summary>Straight-line metres between the two points, whatever road was driven; the fare comes from it.</summary>
    public float Distance => Vector3.Distance(_startPoint.Position, _endPoint.Position);

    /// <summary>The client made at the start point; the same one rides to the end.</summary>
    public TaxiClient? Client => _startPoint.Client;

    public TaxiOrderState State => _result switch
    {
        true => TaxiOrderState.Completed,
        false => TaxiOrderState.Stopped,
        _ when _runningCutscene != null => _isBoarding ? TaxiOrderState.Boarding : TaxiOrderState.Alighting,
        _ => _clientOnBoard ? TaxiOrderState.Carrying : TaxiOrderState.ToPickup,
    };

    private bool IsOver => _result.HasValue;

    private static PlayerController? Player => PlayerController.Instance;

    public void Activate()
    {
        Car = Player?.ActiveCar;
        _startPoint.SetAsStart(OnStartMarkerEnter, null);
        JobHud.NavigationOn(_startPoint.ActiveMarker);
        TaxiHud.ShowHint(_startPoint);
        TaxiHud.ShowCancelButton(true);
        SubscribeDamage();
        AudioManager.Instance?.AcceptMissionSound?.Play(false);
    }

    /// <summary>Ends the ride unpaid. A cutscene of the ride still running is stopped, so the camera and controls come back.</summary>
    public void Stop()
    {
        if (IsOver)
            return;
        _result = false;
        StopRunningCutscene();
        Deactivate();
        EndEvent?.Invoke(false);
    }

    public bool Contain(TaxiCityPoint point) => point == _startPoint || point == _endPoint;

    public void AddPenalty(int amount) => Penalty += amount;

    /// <summary>Boarding as if the player had just driven in; used when the ride is accepted at the point.</summary>
    public void ForceStartMarkerEnter() => OnStartMarkerEnter();

    private void OnStartMarkerEnter()
    {
        if (IsOver || Player is not { IsPlayerInCar: true } player)
            return;
        TaxiHud.HideHint();
        JobHud.NavigationOff(_startPoint.ActiveMarker, Log);
        _startPoint.StartMarker?.Disable();
        var client = Client;
        if (TaxiManager.Instance?.ClientEnterCutscene is { } cutscene)
        {
            PlayCutscene(cutscene, boarding: true, client);
            client?.MoveToCar(() => StopCutsceneOf(cutscene));
        }
        else
        {
            Log.Error("The taxi job has no boarding cutscene; the client gets in at once.");
            client?.MoveToCar(null);
            OnBoarded();
        }
        player.ActiveCar?.StopCar();
        TaxiHud.ShowCancelButton(false);
    }

    private void OnEnterCutsceneStop()
    {
        ReleaseCutscene();
        OnBoarded();
    }

    private void OnBoarded()
    {
        if (IsOver)
            return;
        _clientOnBoard = true;
        _endPoint.SetAsFinish(OnEndMarkerEnter);
        JobHud.NavigationOn(_endPoint.ActiveMarker);
        Client?.GetInCar();
        TaxiHud.ShowHint(_endPoint);
        TaxiHud.ShowCancelButton(true);
    }

    private void OnEndMarkerEnter()
    {
        if (IsOver || Player is not { IsPlayerInCar: true } player)
            return;
        _endPoint.FinishMarker?.Disable();
        var client = Client;
        var cutscene = TaxiManager.Instance?.ClientExitCutscene;
        if (cutscene != null)
            PlayCutscene(cutscene, boarding: false, client);
        player.ActiveCar?.StopCar();
        client?.GetOutCar();
        TaxiHud.HideHint();
        TaxiHud.ShowCancelButton(false);
        if (cutscene == null)
        {
            Log.Error("The taxi job has no leaving cutscene; the ride ends at once.");
            Complete();
        }
    }

    private void OnExitCutsceneStop()
    {
        ReleaseCutscene();
        Complete();
    }

    private void Complete()
    {
        if (IsOver)
            return;
        _result = true;
        Deactivate();
        PlayerData.TaxiOrdersCounter += 1;
        AudioManager.Instance?.CompleteMissionSound?.Play(false);
        EndEvent?.Invoke(true);
    }

    private void PlayCutscene(TaxiCutscene cutscene, bool boarding, TaxiClient? client)
    {
        _runningCutscene = cutscene;
        _isBoarding = boarding;
        cutscene.StopEvent += boarding ? OnEnterCutsceneStop : OnExitCutsceneStop;
        if (client != null)
            cutscene.Play(client.Transform);
        else
            cutscene.Play();
    }

    /// <summary>The client reached the car: the boarding shot ends early, unless the ride has moved on.</summary>
    private void StopCutsceneOf(TaxiCutscene cutscene)
    {
        if (_runningCutscene == cutscene && cutscene.IsActive)
            cutscene.Stop();
    }

    private void ReleaseCutscene()
    {
        if (_runningCutscene == null)
            return;
        _runningCutscene.StopEvent -= _isBoarding ? OnEnterCutsceneStop : OnExitCutsceneStop;
        _runningCutscene = null;
    }

    private void StopRunningCutscene()
    {
        var cutscene = _runningCutscene;
        ReleaseCutscene();
        if (cutscene is { IsActive: true })
            cutscene.Stop();
    }

    private void Deactivate()
    {
        _startPoint.RandomizeNewClient();
        _endPoint.RandomizeNewClient();
        _startPoint.Disable();
        _endPoint.Disable();
        JobHud.NavigationOff(_startPoint.ActiveMarker, Log);
        // The end point leads only once the client is on board; a ride stopped before that, as when
        // the player leaves the car to refuel, has no navigation there to turn off.
        if (_clientOnBoard)
            JobHud.NavigationOff(_endPoint.ActiveMarker, Log);
        TaxiHud.ShowCancelButton(false);
        TaxiHud.HideHint();
        UnsubscribeDamage();
    }

    private void SubscribeDamage()
    {
        if (Car == null)
        {
            Log.Error("The taxi ride has no car: damage is not charged on this ride.");
            return;
        }
        _damage = Car.DamageHandler;
        if (_damage != null)
            _damage.CarDamageEvent += OnCarDamage;
    }

    private void UnsubscribeDamage()
    {
        if (_damage != null)
            _damage.CarDamageEvent -= OnCarDamage;
        _damage = null;
    }

    private void OnCarDamage(float normalizedDamage) => TaxiManager.Instance?.OnCarDamage(this, normalizedDamage);
}
