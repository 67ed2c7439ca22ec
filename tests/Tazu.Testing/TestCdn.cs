using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;

namespace Tazu.Testing;

/// <summary>A static file server on loopback that honours ranges, notes its requests and can misbehave.</summary>
public sealed class TestCdn : IDisposable
{
    private readonly LoopbackServer _server;

    /// <param name="folder">The folder to serve, such as <see cref="TestBundles.CdnFolder"/>.</param>
    public TestCdn(string folder) => _server = new LoopbackServer(context =>
    {
        string path = context.Request.Path.Value!;
        Requests.Enqueue((path, context.Request.Headers.Range));
        return (Intercept ?? SendFileAsync)(context, folder + path);
    });

    /// <summary>The path and the range header of each request so far.</summary>
    public ConcurrentQueue<(string Path, string? Range)> Requests { get; } = new();

    /// <summary>While set, answers in place of <see cref="SendFileAsync"/>, given the file asked for.</summary>
    public Func<HttpContext, string, Task>? Intercept { get; set; }

    /// <summary>Answers as a well-behaved server does.</summary>
    public static Task SendFileAsync(HttpContext context, string file) =>
        (File.Exists(file) ? Results.File(file, enableRangeProcessing: true) : Results.NotFound())
        .ExecuteAsync(context);

    /// <summary>The address of a version that <see cref="TestBundles.Publish"/> has made.</summary>
    public string UrlOf(int version) => $"{_server.Url}/{version}";

    public void Dispose() => _server.Dispose();
}
