namespace Curbside.Platform.Analytics;

/// <summary>The advert kinds an ad revenue record knows.</summary>
public enum AnalyticsAdType
{
    Banner = 0,
    Interstitial = 1,
    Rewarded = 2,
    Other = 3,
}
