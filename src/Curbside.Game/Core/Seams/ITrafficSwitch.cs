namespace Curbside.Game.Core.Seams;

/// <summary>The road traffic's one switch; the traffic controller registers itself as a scene service under this interface.</summary>
public interface ITrafficSwitch
{
    void EnableTraffic(bool enable);
}
