using Curbside.Engine.Core;
using Curbside.Game.Core.Seams;
using Curbside.Platform.Traffic;

namespace Curbside.Game.World.Traffic;

/// <summary>
/// The one switch the story has over the road traffic: switching it on initialises the traffic
/// package. Switching it off leaves the cars that are about where they are.
/// </summary>
public sealed class MyTrafficController : Component, ITrafficSwitch
{
    public static MyTrafficController? Instance { get; private set; }

    public TrafficSystem? TrafficComponent { get; set; }

    /// <summary>Switch the traffic on with the scene, before any story step asks.</summary>
    public bool EnableOnStart { get; set; } = true;

    public void EnableTraffic(bool enable)
    {
        if (enable && TrafficComponent is { IsInitialized: false } traffic)
            traffic.Initialize();
    }

    protected override void OnCreated()
    {
        Instance = this;
        SceneObject.Scene.AddService<ITrafficSwitch>(this);
    }

    protected override void OnFirstFrame()
    {
        if (EnableOnStart)
            EnableTraffic(true);
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }
}
