namespace Curbside.Game.Tests.Platform;

/// <summary>A stand-in configuration service: a fixed answer per path, every request recorded.</summary>
internal sealed class LoopbackConfigServer : IDisposable
{
    private readonly LoopbackHttpServer _server;

    /// <param name="answers">Status and body by path, such as "/v1/configs"; other paths answer 404.</param>
    public LoopbackConfigServer(IReadOnlyDictionary<string, (int Status, string Body)> answers) =>
        _server = new LoopbackHttpServer(request => answers.GetValueOrDefault(request.Path, (404, "{}")));

    public string BaseAddress => _server.BaseAddress;

    public IReadOnlyList<Request> Requests =>
        _server.Requests.Select(request => new Request(request.Path, request.Headers["Authorization"], request.Headers["X-Api-Key"], request.Body)).ToArray();

    /// <summary>The answers of a service that starts and signs in well and serves the given "configs" object.</summary>
    public static Dictionary<string, (int, string)> Serving(int status, string configsAnswer) => new()
    {
        ["/v1/initialize"] = (200, "{}"),
        ["/v1/auth/anonymous"] = (200, """{"token":"player-token"}"""),
        ["/v1/configs"] = (status, configsAnswer),
    };

    public void Dispose() => _server.Dispose();

    internal sealed record Request(string Path, string? Authorization, string? ApiKey, string Body);
}
