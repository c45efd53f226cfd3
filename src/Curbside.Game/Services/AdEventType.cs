namespace Curbside.Game.Services;

/// <summary>What happened to an advert, sent to analytics by name.</summary>
public enum AdEventType
{
    Requested = 0,
    Shown = 1,
}
