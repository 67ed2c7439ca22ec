using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Hosting;

namespace Tazu.Tools;

/// <summary>A backend for development and tests: the version service, and the bundles as static files.</summary>
public sealed class LocalBackend : IAsyncDisposable
{
    private const int MaxRequestSize = 64 << 10;

    private readonly PhysicalFileProvider _files;
    private readonly WebApplication _server;

    private LocalBackend(BackendOptions options)
    {
        var versions = new VersionService(options);
        _files = new PhysicalFileProvider(Path.GetFullPath(options.CdnFolder));

        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(options.EndPoint);
            kestrel.Limits.MaxRequestBodySize = MaxRequestSize;
        });

        _server = builder.Build();
        _server.MapWhen(
            context => HttpMethods.IsPost(context.Request.Method) && context.Request.Path == VersionService.Path,
            branch => branch.Run(versions.AnswerAsync));
        _server.UseStaticFiles(new StaticFileOptions { FileProvider = _files, ServeUnknownFileTypes = true });
    }

    /// <summary>The base address, without a slash at its end.</summary>
    public string Address => _server.Urls.Single();

    /// <summary>Starts a backend, which answers requests by the time the task ends.</summary>
    /// <exception cref="Engine.SettingException">The key or the vector is missing or malformed.</exception>
    /// <exception cref="IOException">A file or folder is missing, or the port is taken.</exception>
    public static async Task<LocalBackend> StartAsync(BackendOptions options)
    {
        var backend = new LocalBackend(options);
        try
        {
            await backend._server.StartAsync();
            return backend;
        }
        catch
        {
            await backend.DisposeAsync();
            throw;
        }
    }

    /// <summary>Stops at once. A download that is cut off resumes from the next backend.</summary>
    public async ValueTask DisposeAsync()
    {
        await _server.StopAsync(TimeSpan.Zero);
        await _server.DisposeAsync();
        _files.Dispose();
    }
}
