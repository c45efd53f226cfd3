using System.Text.Json;
using Curbside.Engine.Core;

namespace Curbside.Platform.Ads;

/// <summary>
/// How the built-in house-advert network behaves, read from "ads.json" in the data folder so
/// slow loads, failures and revenue can be tried. Missing values keep their defaults, and so does
/// a value outside its range (an endless advert would stall the game), with a warning.
/// </summary>
public sealed class HouseAdSettings
{
    public const string FileName = "ads.json";
    public const string DefaultManagerId = "curbside-house";

    /// <summary>The longest load delay or advert the file may ask for.</summary>
    public const float MaxSeconds = 120f;

    /// <summary>Far above any real price of one impression.</summary>
    public const double MaxRevenuePerImpression = 10;

    public string ManagerId { get; init; } = DefaultManagerId;

    /// <summary>Seconds between asking for an advert and having it ready.</summary>
    public float LoadDelaySeconds { get; init; } = 2f;

    /// <summary>Share of loads that fail, 0 to 1; a failed load is tried again after the delay.</summary>
    public float FailureRate { get; init; }

    /// <summary>US dollars earned per impression; 0 reports the price as undisclosed.</summary>
    public double RevenuePerImpression { get; init; } = 0.004;

    /// <summary>Seconds before an interstitial can be closed.</summary>
    public float InterstitialSeconds { get; init; } = 5f;

    /// <summary>Seconds a rewarded view must run to earn its reward.</summary>
    public float RewardedSeconds { get; init; } = 10f;

    /// <summary>Reads the settings file; a broken file is logged once and the defaults are used.</summary>
    public static HouseAdSettings Load(string dataFolder, Log log)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
            return new HouseAdSettings();
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new JsonException("the file is not an object");
            var defaults = new HouseAdSettings();
            double Number(string name, double fallback, double max) => InRange(root, name, fallback, max, path, log);
            return new HouseAdSettings
            {
                ManagerId = root.TryGetProperty(nameof(ManagerId), out var id) && id.ValueKind == JsonValueKind.String ? id.GetString()! : defaults.ManagerId,
                LoadDelaySeconds = (float)Number(nameof(LoadDelaySeconds), defaults.LoadDelaySeconds, MaxSeconds),
                FailureRate = (float)Number(nameof(FailureRate), defaults.FailureRate, 1),
                RevenuePerImpression = Number(nameof(RevenuePerImpression), defaults.RevenuePerImpression, MaxRevenuePerImpression),
                InterstitialSeconds = (float)Number(nameof(InterstitialSeconds), defaults.InterstitialSeconds, MaxSeconds),
                RewardedSeconds = (float)Number(nameof(RewardedSeconds), defaults.RewardedSeconds, MaxSeconds),
            };
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
            log.Warning($"Advert settings {path} could not be read ({exception.Message}); using the defaults.");
            return new HouseAdSettings();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Advert settings {path} could not be read ({exception.GetType().Name}); using the defaults.");
            return new HouseAdSettings();
        }
    }

    /// <summary>The named number when it lies in 0 to <paramref name="max"/>; otherwise the fallback, with a warning.</summary>
    private static double InRange(JsonElement root, string name, double fallback, double max, string path, Log log)
    {
        if (!root.TryGetProperty(name, out var value))
            return fallback;
        if (value.ValueKind != JsonValueKind.Number)
            throw new FormatException($"{name} is not a number");
        if (value.TryGetDouble(out var number) && double.IsFinite(number) && number >= 0 && number <= max)
            return number;
        log.Warning(FormattableString.Invariant($"Advert setting {name} in {path} is {value.GetRawText()}, outside 0 to {max}; using {fallback}."));
        return fallback;
    }
}
