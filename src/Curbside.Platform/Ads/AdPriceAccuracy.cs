namespace Curbside.Platform.Ads;

/// <summary>How far an impression's revenue can be trusted.</summary>
public enum AdPriceAccuracy
{
    Undisclosed = 0,
    Estimated = 1,
    Exact = 2,
}
