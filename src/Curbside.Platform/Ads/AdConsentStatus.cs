namespace Curbside.Platform.Ads;

/// <summary>Whether the player allowed targeted adverts.</summary>
public enum AdConsentStatus
{
    Unknown = 0,
    Accepted = 1,
}
