namespace Curbside.Platform.Ads;

/// <summary>An advert network behind the mediation manager: it loads adverts and shows them.</summary>
public interface IAdProvider
{
    /// <summary>Begins loading both advert kinds; results arrive through <paramref name="events"/>.</summary>
    void Start(IAdEvents events);

    bool IsReady(AdType type);

    void Show(AdType type);
}
