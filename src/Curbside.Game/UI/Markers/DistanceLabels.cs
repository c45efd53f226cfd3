using System.Globalization;

namespace Curbside.Game.UI.Markers;

/// <summary>
/// The markers' "123m" labels, each made once and kept: a marker's distance changes metre by
/// metre as the player drives, and a new string for every step would be garbage on most frames.
/// </summary>
internal static class DistanceLabels
{
    /// <summary>Metres below this are kept; the City is smaller, so longer labels are rare and made each time.</summary>
    public const int Kept = 10_000;

    private static readonly string?[] _labels = new string?[Kept];

    public static string Of(int metres) =>
        metres is >= 0 and < Kept
            ? _labels[metres] ??= Format(metres)
            : Format(metres);

    private static string Format(int metres) => string.Format(CultureInfo.InvariantCulture, "{0}m", metres);
}
