namespace Curbside.Game.UI.Offers;

/// <summary>A gas station that can pump a free fill once its advert has been shown.</summary>
public interface IGasAdStation
{
    void OnGasAdShown();
}
