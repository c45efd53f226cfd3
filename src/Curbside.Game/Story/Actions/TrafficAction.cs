using Curbside.Game.Core.Seams;

namespace Curbside.Game.Story.Actions;

/// <summary>Switches the road traffic on (or off, with <see cref="Disable"/>) and the other way when stopped.</summary>
public sealed class TrafficAction : MyAction
{
    public bool Disable { get; internal set; }

    private ITrafficSwitch? Traffic => GameServices.Find<ITrafficSwitch>(SceneObject.Scene);

    public override void Play() => Traffic?.EnableTraffic(!Disable);

    public override void Stop()
    {
        if (!IgnoreStop)
            Traffic?.EnableTraffic(Disable);
    }
}
