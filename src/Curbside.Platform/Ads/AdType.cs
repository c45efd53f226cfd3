namespace Curbside.Platform.Ads;

/// <summary>The full-screen advert kinds; their names are what analytics receives.</summary>
public enum AdType
{
    Interstitial = 0,
    Rewarded = 1,
}
