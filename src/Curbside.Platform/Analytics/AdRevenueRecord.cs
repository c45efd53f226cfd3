/*
 * Carries what one advert impression earned to the analytics service, which writes every property
 * into a JSON line; revenue and currency are fixed at construction, while the others keep their
 * defaults until set.
 */
namespace Curbside.Platform.Analytics;

/// <summary>What one paid advert impression earned, and where it came from.</summary>
public sealed class AdRevenueRecord(double revenue, string currency)
{
    public double Revenue { get; } = revenue;
    public string Currency { get; } = currency;
    public AnalyticsAdType AdType { get; set; } = AnalyticsAdType.Other;
    public string AdNetwork { get; set; } = "";
    public string AdUnitId { get; set; } = "";
    public string AdUnitName { get; set; } = "";
    public string AdPlacementId { get; set; } = "";
    public string AdPlacementName { get; set; } = "";
    public string Precision { get; set; } = "";
    public string Payload { get; set; } = "";
}
