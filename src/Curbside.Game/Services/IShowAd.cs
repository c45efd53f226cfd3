namespace Curbside.Game.Services;

/// <summary>Something that grants a reward once its advert has been closed or watched to the end.</summary>
public interface IShowAd
{
    void OnAdShown();
}
