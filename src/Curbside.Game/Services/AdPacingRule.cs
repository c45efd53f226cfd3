namespace Curbside.Game.Services;

/// <summary>
/// How often interstitial adverts may come: never sooner than <see cref="MinimalPeriod"/> seconds
/// of game time after the last advert of any kind (the first may show at once), and every
/// <see cref="TaxiRidesPerAdvert"/>th completed taxi ride asks for one.
/// </summary>
/// <param name="MinimalPeriod">Seconds of game time between two adverts; the remote config may change it.</param>
public readonly record struct AdPacingRule(float MinimalPeriod)
{
    public const float DefaultMinimalPeriodSec = 110f;
    public const int TaxiRidesPerAdvert = 2;

    public static AdPacingRule Default { get; } = new(DefaultMinimalPeriodSec);

    /// <summary>The game time from which the next interstitial may show, after an advert shown at <paramref name="shownAt"/>.</summary>
    public float NextAllowedAfter(float shownAt) => shownAt + MinimalPeriod;

    public static bool MayShow(float now, float nextAllowed) => now >= nextAllowed;

    /// <summary>True for the rides of a run that bring an advert, counting from 1.</summary>
    public static bool RideBringsAdvert(int completedRides) => completedRides % TaxiRidesPerAdvert == 0;
}
