using Curbside.Game.Player;
using Curbside.Game.Vehicles;

namespace Curbside.Game.Story.Actions;

/// <summary>Shows something in the trunk of the player's car (the authored car, else the one they drive or last drove); stopping empties it.</summary>
public sealed class ShowTrunkContent : MyAction
{
    public MyCarController? Car { get; internal set; }

    public TrunkContentType TrunkContentType { get; internal set; }

    private MyCarController? TargetCar => Car is { IsAlive: true } car ? car : PlayerController.Instance?.ActiveCar;

    public override void Play() => TargetCar?.TrunkContent?.ShowContent(TrunkContentType);

    public override void Stop()
    {
        if (!IgnoreStop)
            TargetCar?.TrunkContent?.Hide();
    }
}
