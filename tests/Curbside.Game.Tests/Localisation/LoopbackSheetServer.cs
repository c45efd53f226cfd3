namespace Curbside.Game.Tests.Localisation;

/// <summary>A stand-in spreadsheet service: one fixed answer, every request recorded.</summary>
internal sealed class LoopbackSheetServer(int status, string body) : IDisposable
{
    private readonly LoopbackHttpServer _server = new(_ => (status, body));

    public string BaseAddress => _server.BaseAddress;

    /// <summary>Method, raw path and the API key header of every request, in order.</summary>
    public IReadOnlyCollection<(string Method, string RawUrl, string? ApiKey)> Requests =>
        _server.Requests.Select(request => (request.Method, request.RawUrl, request.Headers["X-Goog-Api-Key"])).ToArray();

    public void Dispose() => _server.Dispose();
}
