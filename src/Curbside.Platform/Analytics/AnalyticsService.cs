/*
 * Turns events and ad revenue records into single JSON lines and passes them through two channels.
 * Enqueue serializes on the calling thread and queues in _lines; WriteAsync appends each line to
 * the file and, with an endpoint, copies it to _uploads; UploadAllAsync gathers those into JSON
 * arrays and posts them. Shutdown travels the same way: Dispose completes _lines, the writer
 * drains it and completes _uploads, and the uploader then sends its remainder and ends.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Threading.Channels;
using Curbside.Engine.Core;

namespace Curbside.Platform.Analytics;

/// <summary>
/// Appends every event as one JSON line to "analytics.jsonl" in the data folder and, with an
/// endpoint configured, posts them in batches. Disk and network work run on two background tasks
/// of their own, so the file keeps every event even while an upload hangs; the first failed
/// upload is logged once and the game never hears of it again.
/// </summary>
public sealed class AnalyticsService : IAnalyticsService, IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const string ApiKeyHeader = "X-Api-Key";

    /// <summary>
    /// One budget for both waits in Dispose, not one for each.
    /// </summary>
    private static readonly TimeSpan ShutdownWait = TimeSpan.FromSeconds(3);

    private readonly Channel<string> _lines = Channel.CreateUnbounded<string>(new UnboundedChannelOptions { SingleReader = true });
    /// <summary>
    /// SingleWriter holds because only WriteAsync writes here; a second producer would break that
    /// promise to the channel.
    /// </summary>
    private readonly Channel<string> _uploads = Channel.CreateUnbounded<string>(new UnboundedChannelOptions { SingleReader = true, SingleWriter = true });
    private readonly AnalyticsSettings _settings;
    private readonly Log _log;
    private readonly HttpClient _http;
    private readonly Task _writer;
    private readonly Task _uploader;
    /// <summary>
    /// Needs no lock: only the uploader task reaches the code that reads and sets it.
    /// </summary>
    private bool _uploadFailureLogged;

    public AnalyticsService(string dataFolder, AnalyticsSettings settings, Log log, HttpClient http)
    {
        FilePath = Path.Combine(dataFolder, FileName);
        _settings = settings;
        _log = log;
        _http = http;
        // The tasks start last because they may run at once and read the path, settings and log
        // assigned above.
        _writer = Task.Run(WriteAsync);
        _uploader = settings.HasEndpoint ? Task.Run(UploadAllAsync) : Task.CompletedTask;
    }

    public string FilePath { get; }

    /// <summary>
    /// The body runs before Enqueue returns, so the dictionary is read on the caller's thread and
    /// may be reused afterwards.
    /// </summary>
    public void ReportEvent(string eventName, IReadOnlyDictionary<string, string> parameters) =>
        Enqueue(writer =>
        {
            writer.WriteString("event", eventName);
            writer.WriteStartObject("params");
            foreach (var (key, value) in parameters)
                writer.WriteString(key, value);
            writer.WriteEndObject();
        });

    public void ReportAdRevenue(AdRevenueRecord record) =>
        Enqueue(writer =>
        {
            writer.WriteStartObject("adRevenue");
            // Must be finite: Utf8JsonWriter throws ArgumentException for NaN or infinity, and the
            // record is then never queued.
            writer.WriteNumber("revenue", record.Revenue);
            writer.WriteString("currency", record.Currency);
            writer.WriteString("adType", record.AdType.ToString());
            writer.WriteString("adNetwork", record.AdNetwork);
            writer.WriteString("adUnitId", record.AdUnitId);
            writer.WriteString("adUnitName", record.AdUnitName);
            writer.WriteString("adPlacementId", record.AdPlacementId);
            writer.WriteString("adPlacementName", record.AdPlacementName);
            writer.WriteString("precision", record.Precision);
            writer.WriteString("payload", record.Payload);
            writer.WriteEndObject();
        });

    /// <summary>Writes and sends what is queued, waiting a short while at most.</summary>
    public void Dispose()
    {
        // Lets the writer finish what is queued and then leave its loop; events reported from here
        // on are dropped.
        _lines.Writer.TryComplete();
        var deadline = DateTime.UtcNow + ShutdownWait;
        if (!_writer.Wait(ShutdownWait))
            _log.Warning("Analytics did not finish writing in time; the last events may be missing from the file.");
        // The uploader gets what the writer left over: after a 1 second write, 2 of the 3 seconds
        // remain.
        var left = deadline - DateTime.UtcNow;
        _uploader.Wait(left > TimeSpan.Zero ? left : TimeSpan.Zero);
    }

    private void Enqueue(Action<Utf8JsonWriter> body)
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the JSON writer, which flushes it, before the buffer is read
        // below.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture));
            body(writer);
            writer.WriteEndObject();
        }
        // GetBuffer returns the whole backing array, often longer than the text, so Length cuts
        // off the unused tail.
        _lines.Writer.TryWrite(Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length));
    }

    /// <summary>Writes each event to the file as it comes and hands it on to the uploader; never waits on the network.</summary>
    private async Task WriteAsync()
    {
        // Null when the file cannot be opened; the loop still runs, so lines keep reaching the
        // uploader.
        using var file = OpenFile();
        var reader = _lines.Reader;
        while (await reader.WaitToReadAsync().ConfigureAwait(false))
        {
            while (reader.TryRead(out var line))
            {
                file?.WriteLine(line);
                if (_settings.HasEndpoint)
                    _uploads.Writer.TryWrite(line);
            }
            // Flushed once per drained burst rather than per line.
            file?.Flush();
        }
        // Comes after the last line is handed on; without it the uploader's wait would never
        // return false.
        _uploads.Writer.TryComplete();
    }

    /// <summary>Posts full batches at once and a part-filled one after the flush interval.</summary>
    private async Task UploadAllAsync()
    {
        var batch = new List<string>();
        var reader = _uploads.Reader;
        while (true)
        {
            bool more;
            // A new timer on each pass, so arriving lines restart the interval: at 10 seconds,
            // lines at 0 and 8 seconds go out together at 18.
            using (var flushTimer = new CancellationTokenSource(_settings.FlushInterval))
            {
                try
                {
                    // With an empty batch there is nothing to flush, so the wait has no timeout.
                    more = await reader.WaitToReadAsync(batch.Count > 0 ? flushTimer.Token : CancellationToken.None).ConfigureAwait(false);
                }
                catch (OperationCanceledException)
                {
                    await UploadAsync(batch).ConfigureAwait(false);
                    continue;
                }
            }
            if (!more)
                break;
            // Takes everything waiting, so a post can exceed BatchSize: 50 queued lines with a
            // size of 20 go out as one batch of 50.
            while (reader.TryRead(out var line))
                batch.Add(line);
            if (batch.Count >= _settings.BatchSize)
                await UploadAsync(batch).ConfigureAwait(false);
        }
        await UploadAsync(batch).ConfigureAwait(false);
    }

    private StreamWriter? OpenFile()
    {
        try
        {
            return new StreamWriter(new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The analytics file {FilePath} cannot be opened ({exception.Message}); events are not kept on disk.");
            return null;
        }
    }

    private async Task UploadAsync(List<string> batch)
    {
        if (batch.Count == 0)
            return;
        // Each line is already a JSON object, so joining with commas gives a valid array without
        // serializing again.
        var body = "[" + string.Join(",", batch) + "]";
        // Cleared before sending, so a failed batch is not retried.
        batch.Clear();
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, _settings.Endpoint);
            request.Content = new StringContent(body, Encoding.UTF8, "application/json");
            if (_settings.ApiKey.Length > 0)
                request.Headers.TryAddWithoutValidation(ApiKeyHeader, _settings.ApiKey);
            using var response = await _http.SendAsync(request).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                UploadFailed($"the service answered {(int)response.StatusCode}");
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            // An HttpClient timeout arrives as TaskCanceledException; catching it here keeps the
            // upload loop alive for later batches.
            UploadFailed(exception.GetType().Name);
        }
    }

    private void UploadFailed(string reason)
    {
        if (_uploadFailureLogged)
            return;
        _uploadFailureLogged = true;
        _log.Warning($"Analytics upload failed ({reason}); events stay in {FilePath} and later uploads fail quietly.");
    }
}
