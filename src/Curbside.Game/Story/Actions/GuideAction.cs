using Curbside.Engine.Core;
using Curbside.Game.Player;

namespace Curbside.Game.Story.Actions;

/// <summary>
/// Leads the player to a place while the beat runs: marker, route arrow and map route. Their own
/// car gets the marker and the maps' target only, as the route arrow rides on that car; both
/// step aside while the player sits in it, so the maps lead to whatever comes next instead of a
/// route to the car that moves with it.
/// </summary>
public sealed class GuideAction : MyAction
{
    private SceneObject? _guided;
    private bool _seatedInGuided;

    /// <summary>Where to lead; ignored with <see cref="ToPlayerCar"/>.</summary>
    public SceneObject? Target { get; internal set; }

    /// <summary>Leads to the car the player last sat in or was given, wherever it stands now.</summary>
    public bool ToPlayerCar { get; internal set; }

    public override void Play()
    {
        Stop();
        _guided = ToPlayerCar ? PlayerController.Instance?.ActiveCar?.SceneObject : Target;
        if (_guided != null && ToPlayerCar)
            ShowCar(_guided);
        else if (_guided != null)
            RouteGuide.Show(_guided);
        else
            SceneObject.Scene.Runtime.Log.Warning($"The guide '{Name}' has nothing to lead to.");
    }

    public override void Stop()
    {
        if (_guided != null)
            RouteGuide.Hide(_guided);
        _guided = null;
        _seatedInGuided = false;
    }

    protected override void OnFrame()
    {
        if (!ToPlayerCar || _guided is not { } car || IsSeatedIn(car) == _seatedInGuided)
            return;
        if (_seatedInGuided)
            ShowCar(car);
        else
        {
            RouteGuide.Hide(car);
            _seatedInGuided = true;
        }
    }

    private void ShowCar(SceneObject car)
    {
        _seatedInGuided = IsSeatedIn(car);
        if (!_seatedInGuided)
            RouteGuide.ShowCar(car);
    }

    private static bool IsSeatedIn(SceneObject car) =>
        PlayerController.Instance is { IsPlayerInCar: true, ActiveCar: { } active } && active.SceneObject == car;
}
