using Curbside.Engine.Core;
using Curbside.Platform.Online;

namespace Curbside.Game.Localisation;

/// <summary>
/// Development tool: downloads the shared translation sheet and rewrites the local table file
/// from it. Runs off the main thread; the caller logs the result when it is back on the loop.
/// </summary>
public static class SheetLoader
{
    public const string ApiKeyHeader = "X-Goog-Api-Key";

    /// <summary>Key column A to Turkish column J, from row 2: row 1 is the sheet's header.</summary>
    public const string ValuesRange = "A2:J";

    /// <summary>Far above any real table; a larger answer is refused unread.</summary>
    public const int MaxAnswerBytes = 16 * 1024 * 1024;

    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(30) };

    public static async Task<SheetLoadResult> RefreshAsync(SheetLoaderSettings settings, CancellationToken cancellation = default)
    {
        if (SettingsProblem(settings) is { } problem)
            return new SheetLoadResult(SheetLoadStatus.Failed, problem);

        using var request = new HttpRequestMessage(HttpMethod.Get, ValuesAddress(settings));
        request.Headers.TryAddWithoutValidation(ApiKeyHeader, settings.ApiKey);
        string? body;
        try
        {
            using var response = await Http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return new SheetLoadResult(SheetLoadStatus.Failed,
                    $"The sheet service answered {(int)response.StatusCode} {response.ReasonPhrase}; nothing was written.");
            body = await BoundedBody.ReadAsync(response.Content, MaxAnswerBytes, cancellation).ConfigureAwait(false);
        }
        catch (HttpRequestException)
        {
            return new SheetLoadResult(SheetLoadStatus.NetworkError, "network error");
        }
        catch (TaskCanceledException) when (!cancellation.IsCancellationRequested)
        {
            return new SheetLoadResult(SheetLoadStatus.NetworkError, "network error");
        }

        if (body == null)
            return new SheetLoadResult(SheetLoadStatus.Failed,
                $"The sheet answer is larger than {BoundedBody.Describe(MaxAnswerBytes)}; nothing was written.");
        var data = SheetAnswer.Read(body, LocalItemCount(), out var error);
        if (data == null)
            return new SheetLoadResult(SheetLoadStatus.Failed, error);
        try
        {
            LocalizationManager.UpdateLocalizationData(data);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return new SheetLoadResult(SheetLoadStatus.Failed,
                $"The table file {LocalizationManager.TablePath} could not be written: {exception.Message}");
        }
        return new SheetLoadResult(SheetLoadStatus.Written, "Localization data downloaded and set.");
    }

    /// <summary>How many texts the local table holds now; an answer must not shrink it to a stub.</summary>
    private static int LocalItemCount()
    {
        using var quiet = new Log(echoToConsole: false);
        return LocalizationFile.Read(LocalizationManager.TablePath, quiet).LocalizationItems.Length;
    }

    /// <summary>Base address + "/v4/spreadsheets/" + sheet id + "/values/A2:J", the id escaped.</summary>
    internal static Uri ValuesAddress(SheetLoaderSettings settings) =>
        new(settings.BaseAddress.TrimEnd('/') + "/v4/spreadsheets/" + Uri.EscapeDataString(settings.SheetId) + "/values/" + ValuesRange);

    private static string? SettingsProblem(SheetLoaderSettings settings)
    {
        if (!Uri.TryCreate(settings.BaseAddress, UriKind.Absolute, out var address)
            || (address.Scheme != Uri.UriSchemeHttps && address.Scheme != Uri.UriSchemeHttp)
            || address.PathAndQuery != "/" || address.Fragment.Length > 0)
            return $"The sheet service address '{settings.BaseAddress}' is not a plain http(s) scheme and host.";
        if (settings.SheetId.Length == 0)
            return $"No sheet id for the sheet loader: set {SheetLoaderSettings.SheetIdVariable} or SheetId in {SheetLoaderSettings.FileName}.";
        if (settings.ApiKey.Length == 0)
            return $"No API key for the sheet loader: set {SheetLoaderSettings.ApiKeyVariable} or ApiKey in {SheetLoaderSettings.FileName}.";
        // Visible ASCII only, so the key can go into a header untouched and no header error quotes it.
        if (!HeaderText.CanCarry(settings.ApiKey))
            return "The sheet loader's API key holds characters a request header cannot carry.";
        return null;
    }
}
