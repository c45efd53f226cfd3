using Curbside.Engine.Core;

namespace Curbside.Game.Core.Locations;

/// <summary>Knows every location of the scene and moves the walking player into one by id.</summary>
public sealed class LocationManager : Component
{
    private MyLocation[] _locations = [];

    public static LocationManager? Instance { get; private set; }

    internal SceneObject? LocationsHolder { get; set; }

    /// <summary>Enters the first location, in hierarchy order, whose id matches exactly.</summary>
    public void EnterLocation(string locationId)
    {
        foreach (var location in _locations)
        {
            if (string.Equals(location.LocationInfo?.Id, locationId, StringComparison.Ordinal))
            {
                location.Enter();
                return;
            }
        }
        Log.Error("Location with id " + locationId + " not found.");
    }

    protected override void OnCreated()
    {
        Instance = this;
        _locations = LocationsHolder?.GetComponentsInChildren<MyLocation>(includeInactive: true).ToArray() ?? [];
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }
}
