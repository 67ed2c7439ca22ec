using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Tazu.Testing;

/// <summary>A real HTTP server on a free loopback port that answers every request with one handler.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly WebApplication _server;

    public LoopbackServer(RequestDelegate handler)
    {
        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        _server = builder.Build();
        _server.Run(handler);
        Block(() => _server.StartAsync());
        Url = _server.Urls.Single();
    }

    /// <summary>The server's address, without a slash at the end.</summary>
    public string Url { get; }

    public void Dispose() => Block(async () =>
    {
        // Already cancelled, so that requests which stall on purpose are cut off, not waited for.
        await _server.StopAsync(new CancellationToken(canceled: true));
        await _server.DisposeAsync();
    });

    // On the thread pool, because the caller may be the engine's main thread, which runs no frame meanwhile.
    private static void Block(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();
}
