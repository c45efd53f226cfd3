namespace Curbside.Game.Core.Seams;

/// <summary>
/// The interface pieces the advert services show: the countdown before a timed advert and the
/// one-time consent screen. The UI manager registers itself as a scene service under this interface.
/// </summary>
public interface IAdPanels
{
    ITextBlock? AdTimerBlock { get; }

    /// <summary>Shows the consent screen, which calls <paramref name="granted"/> once accepted; false when the scene has none.</summary>
    bool ShowConsent(Action granted);
}
