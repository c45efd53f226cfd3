namespace Curbside.Platform.Ads;

/// <summary>One paid impression: which advert, from which network and unit, and what it earned in US dollars.</summary>
public sealed record AdInfo(AdType AdType, string NetworkName, string AdUnitIdentifier, double Revenue, AdPriceAccuracy PriceAccuracy);
