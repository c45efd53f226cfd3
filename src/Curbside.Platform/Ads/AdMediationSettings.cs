namespace Curbside.Platform.Ads;

/// <summary>Settings read when a mediation manager is built and while it runs.</summary>
public sealed class AdMediationSettings
{
    /// <summary>Deliver every advert callback during the game loop instead of on the network's thread.</summary>
    public bool InvokeEventsOnMainThread { get; set; }

    public AdConsentStatus UserConsent { get; set; }

    /// <summary>The configured manager ids; the game builds its manager from the first.</summary>
    public IReadOnlyList<string> ManagerIds { get; init; } = [];
}
