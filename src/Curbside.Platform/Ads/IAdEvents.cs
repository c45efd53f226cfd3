namespace Curbside.Platform.Ads;

/// <summary>What an advert network reports back, from any thread.</summary>
public interface IAdEvents
{
    void Loaded(AdType type);

    void Shown(AdType type);

    void FailedToShow(AdType type, string error);

    void Closed(AdType type);

    /// <summary>A rewarded view was watched to its end.</summary>
    void Completed(AdType type);

    void Impression(AdInfo info);
}
