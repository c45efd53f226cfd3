using System.Net.Http.Headers;
using System.Net.NetworkInformation;
using System.Text;
using System.Text.Json;
using Curbside.Engine.Core;
using Curbside.Platform.Online;
using Curbside.Platform.Threading;

namespace Curbside.Platform.RemoteConfig;

/// <summary>
/// Client of the remote configuration service: a connection check, initialise, anonymous sign-in
/// and a fetch whose result arrives on the main thread. A fetch that reaches no usable answer
/// falls back to the last good answer kept in the data folder, else to nothing (default origin).
/// Network and disk work runs in the background.
/// </summary>
public sealed class RemoteConfigService
{
    public const string CacheFileName = "remoteconfig-cache.json";
    public const string ApiKeyHeader = "X-Api-Key";
    public const string InitializePath = "v1/initialize";
    public const string SignInPath = "v1/auth/anonymous";
    public const string ConfigsPath = "v1/configs";

    /// <summary>Far above any real configuration; a larger answer is refused unread.</summary>
    public const int MaxAnswerBytes = 1 << 20;

    private readonly RemoteConfigSettings _settings;
    private readonly Log _log;
    private readonly HttpClient _http;
    private readonly MainThreadQueue _mainThread;
    private readonly Func<bool> _networkAvailable;
    private readonly string _cachePath;
    private string? _token;

    /// <param name="networkAvailable">The device's network state; the system's by default.</param>
    public RemoteConfigService(RemoteConfigSettings settings, string dataFolder, Log log, HttpClient http, MainThreadQueue mainThread,
        Func<bool>? networkAvailable = null)
    {
        _settings = settings;
        _log = log;
        _http = http;
        _mainThread = mainThread;
        _networkAvailable = networkAvailable ?? NetworkInterface.GetIsNetworkAvailable;
        _cachePath = Path.Combine(dataFolder, CacheFileName);
        AppConfig = RuntimeConfig.Empty(log);
    }

    /// <summary>Raised on the main thread when a fetch has finished, whatever its origin.</summary>
    public event Action<ConfigResponse>? FetchCompleted;

    /// <summary>The values of the last finished fetch.</summary>
    public RuntimeConfig AppConfig { get; private set; }

    public bool IsSignedIn => _token != null;

    /// <summary>True when a service is configured and the device has a network.</summary>
    public bool IsInternetReachable() => _settings.HasAddress && _networkAvailable();

    /// <summary>Completes on the main thread; throws <see cref="RemoteConfigException"/> when the service refuses.</summary>
    public Task InitializeAsync() =>
        _mainThread.RunInBackground(async () =>
        {
            using var response = await PostAsync(InitializePath, "{}").ConfigureAwait(false);
            return true;
        });

    /// <summary>Completes on the main thread; throws <see cref="RemoteConfigException"/> when the sign-in fails.</summary>
    public async Task SignInAnonymouslyAsync() =>
        _token = await _mainThread.RunInBackground(async () =>
        {
            using var response = await PostAsync(SignInPath, "{}").ConfigureAwait(false);
            var body = await ReadBodyAsync(response).ConfigureAwait(false);
            return ReadToken(body) ?? throw new RemoteConfigException("the sign-in answer carries no token");
        });

    /// <summary>
    /// Asks for the configuration with the given user and app attributes; <see cref="FetchCompleted"/> follows.
    /// An answer that <paramref name="isUsable"/> turns down (by default, one with no values at all)
    /// neither applies nor replaces the cached last good answer.
    /// </summary>
    public void FetchConfigs(IReadOnlyDictionary<string, string> userAttributes, IReadOnlyDictionary<string, string> appAttributes,
        Func<RuntimeConfig, bool>? isUsable = null)
    {
        var body = AttributesBody(userAttributes, appAttributes);
        var token = _token;
        var usable = isUsable ?? (config => config.Count > 0);
        Task.Run(() => FetchAsync(body, token, usable)).ContinueWith(fetch => _mainThread.Post(() =>
        {
            var response = fetch.IsCompletedSuccessfully ? fetch.Result : new ConfigResponse(ConfigOrigin.Default, RuntimeConfig.Empty(_log));
            AppConfig = response.Config;
            FetchCompleted?.Invoke(response);
        }), TaskScheduler.Default);
    }

    private async Task<ConfigResponse> FetchAsync(string body, string? token, Func<RuntimeConfig, bool> isUsable)
    {
        if (_settings.HasAddress)
        {
            var answer = await TryFetchRemoteAsync(body, token).ConfigureAwait(false);
            if (answer != null && Parse(answer, "answer") is { } remote)
            {
                if (isUsable(remote))
                {
                    SaveCache(answer);
                    return new ConfigResponse(ConfigOrigin.Remote, remote);
                }
                _log.Warning("The remote configuration answer holds no usable value; it is ignored and the last good configuration kept.");
            }
        }
        if (ReadCache() is { } cachedText && Parse(cachedText, "cache") is { } cached)
            return new ConfigResponse(ConfigOrigin.Cached, cached);
        return new ConfigResponse(ConfigOrigin.Default, RuntimeConfig.Empty(_log));
    }

    private async Task<string?> TryFetchRemoteAsync(string body, string? token)
    {
        try
        {
            using var response = await PostAsync(ConfigsPath, body, token).ConfigureAwait(false);
            return await ReadBodyAsync(response).ConfigureAwait(false);
        }
        catch (RemoteConfigException problem)
        {
            _log.Warning($"Remote configuration fetch failed ({problem.Message}); using the last good configuration if there is one.");
            return null;
        }
    }

    /// <summary>The configs object of an answer, or null (logged) when the answer is not one.</summary>
    private RuntimeConfig? Parse(string text, string what)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("configs", out var configs)
                && configs.ValueKind == JsonValueKind.Object)
                return RuntimeConfig.From(configs, _log);
            _log.Warning($"The remote configuration {what} has no \"configs\" object; it is ignored.");
        }
        catch (JsonException exception)
        {
            _log.Warning($"The remote configuration {what} is not JSON (line {exception.LineNumber}); it is ignored.");
        }
        return null;
    }

    private async Task<HttpResponseMessage> PostAsync(string path, string body, string? token = null)
    {
        if (!_settings.HasAddress)
            throw new RemoteConfigException("no service is configured");
        using var request = new HttpRequestMessage(HttpMethod.Post, _settings.Operation(path));
        request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        if (_settings.ApiKey.Length > 0)
            request.Headers.TryAddWithoutValidation(ApiKeyHeader, _settings.ApiKey);
        if (token != null)
        {
            if (!HeaderText.CanCarry(token))
                throw new RemoteConfigException("the sign-in token holds a line break or another character a request header cannot carry");
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }
        HttpResponseMessage response;
        try
        {
            response = await _http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
        {
            throw new RemoteConfigException($"network error, {exception.GetType().Name}");
        }
        if (response.IsSuccessStatusCode)
            return response;
        var status = (int)response.StatusCode;
        response.Dispose();
        throw new RemoteConfigException($"the service answered {status}");
    }

    private static async Task<string> ReadBodyAsync(HttpResponseMessage response)
    {
        try
        {
            return await BoundedBody.ReadAsync(response.Content, MaxAnswerBytes).ConfigureAwait(false)
                ?? throw new RemoteConfigException($"the answer is larger than {BoundedBody.Describe(MaxAnswerBytes)}");
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException or TaskCanceledException)
        {
            throw new RemoteConfigException($"network error, {exception.GetType().Name}");
        }
    }

    private static string? ReadToken(string body)
    {
        try
        {
            using var document = JsonDocument.Parse(body);
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("token", out var token)
                && token.ValueKind == JsonValueKind.String
                ? token.GetString()
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string AttributesBody(IReadOnlyDictionary<string, string> user, IReadOnlyDictionary<string, string> app)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            WriteRecord(writer, "user", user);
            WriteRecord(writer, "app", app);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteRecord(Utf8JsonWriter writer, string name, IReadOnlyDictionary<string, string> fields)
    {
        writer.WriteStartObject(name);
        foreach (var (key, value) in fields)
            writer.WriteString(key, value);
        writer.WriteEndObject();
    }

    private string? ReadCache()
    {
        try
        {
            return File.Exists(_cachePath) ? File.ReadAllText(_cachePath) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The remote configuration cache {_cachePath} cannot be read ({exception.GetType().Name}).");
            return null;
        }
    }

    /// <summary>Written beside and renamed over the old copy, so a crash never leaves half a file.</summary>
    private void SaveCache(string answer)
    {
        var temporary = _cachePath + ".tmp";
        try
        {
            File.WriteAllText(temporary, answer);
            File.Move(temporary, _cachePath, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The remote configuration cache {_cachePath} cannot be written ({exception.GetType().Name}).");
        }
    }
}
