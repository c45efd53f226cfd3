using System.Text.Json;
using Curbside.Engine.Core;

namespace Curbside.Platform.Ads;

/// <summary>
/// How the built-in house-advert network behaves, read from "ads.json" in the data folder so
/// slow loads, failures and revenue can be tried. Missing values keep their defaults.
/// </summary>
public sealed class HouseAdSettings
{
    public const string FileName = "ads.json";
    public const string DefaultManagerId = "curbside-house";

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
            return new HouseAdSettings
            {
                ManagerId = root.TryGetProperty(nameof(ManagerId), out var id) && id.ValueKind == JsonValueKind.String ? id.GetString()! : defaults.ManagerId,
                LoadDelaySeconds = Math.Max(0f, Number(root, nameof(LoadDelaySeconds), defaults.LoadDelaySeconds)),
                FailureRate = Math.Clamp(Number(root, nameof(FailureRate), defaults.FailureRate), 0f, 1f),
                RevenuePerImpression = Math.Max(0f, Number(root, nameof(RevenuePerImpression), (float)defaults.RevenuePerImpression)),
                InterstitialSeconds = Math.Max(0f, Number(root, nameof(InterstitialSeconds), defaults.InterstitialSeconds)),
                RewardedSeconds = Math.Max(0f, Number(root, nameof(RewardedSeconds), defaults.RewardedSeconds)),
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

    private static float Number(JsonElement root, string name, float fallback)
    {
        if (!root.TryGetProperty(name, out var value))
            return fallback;
        return value.ValueKind == JsonValueKind.Number
            ? value.GetSingle()
            : throw new FormatException($"{name} is not a number");
    }
}
