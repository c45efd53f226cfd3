using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Curbside.Game.Tests.Platform;

/// <summary>A stand-in configuration service on 127.0.0.1: a fixed answer per path, every request recorded.</summary>
internal sealed class LoopbackConfigServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly IReadOnlyDictionary<string, (int Status, string Body)> _answers;
    private readonly Task _serving;

    /// <param name="answers">Status and body by path, such as "/v1/configs"; other paths answer 404.</param>
    public LoopbackConfigServer(IReadOnlyDictionary<string, (int Status, string Body)> answers)
    {
        _answers = answers;
        Port = FreePort();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _serving = Task.Run(ServeAsync);
    }

    public int Port { get; }

    public string BaseAddress => $"http://127.0.0.1:{Port}";

    public ConcurrentQueue<Request> Requests { get; } = new();

    /// <summary>The answers of a service that starts and signs in well and serves the given "configs" object.</summary>
    public static Dictionary<string, (int, string)> Serving(int status, string configsAnswer) => new()
    {
        ["/v1/initialize"] = (200, "{}"),
        ["/v1/auth/anonymous"] = (200, """{"token":"player-token"}"""),
        ["/v1/configs"] = (status, configsAnswer),
    };

    /// <summary>A loopback port nothing listens on once this returns.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        _listener.Stop();
        _listener.Close();
        _serving.Wait(TimeSpan.FromSeconds(5));
    }

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            using (var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8))
            {
                var path = context.Request.Url!.AbsolutePath;
                Requests.Enqueue(new Request(path, context.Request.Headers["Authorization"], context.Request.Headers["X-Api-Key"], await reader.ReadToEndAsync()));
            }
            var (status, body) = _answers.GetValueOrDefault(context.Request.Url!.AbsolutePath, (404, "{}"));
            var bytes = Encoding.UTF8.GetBytes(body);
            context.Response.StatusCode = status;
            context.Response.ContentType = "application/json; charset=utf-8";
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }

    internal sealed record Request(string Path, string? Authorization, string? ApiKey, string Body);
}
