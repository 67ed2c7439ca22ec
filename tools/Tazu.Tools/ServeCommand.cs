using System.CommandLine;
using System.Net;

namespace Tazu.Tools;

/// <summary>The command "serve", which runs a <see cref="LocalBackend"/> until a signal ends it.</summary>
internal sealed class ServeCommand : ToolCommand
{
    private readonly Argument<DirectoryInfo> _cdn = new Argument<DirectoryInfo>("cdn")
    {
        Description = "The folder to serve, with a folder for each resource version.",
    }.AcceptExistingOnly();

    private readonly Option<FileInfo> _settings = CreateSettingsOption();

    private readonly Option<int> _version = new("--res-version")
    {
        Description = "The resource version that the reply names.",
        Required = true,
    };

    private readonly Option<string> _hotUrl = new("--hot-url")
    {
        Description = "The address of a static server's folder with a folder for each resource version, for the " +
            "reply to name in place of this server's own.",
    };

    private readonly Option<string> _lowestApp = new("--lowest-app-version")
    {
        Description = "Apps older than this X.Y.Z are sent to the store.",
    };

    private readonly Option<DateTimeOffset?> _closedFrom = new("--maintenance-from")
    {
        Description = "When the maintenance begins, such as 2030-01-31T08:00Z. Now, if only its end is given.",
    };

    private readonly Option<DateTimeOffset?> _closedUntil = new("--maintenance-until")
    {
        Description = "When the maintenance ends.",
    };

    private readonly Option<string> _host = new("--host")
    {
        Description = "The IP address to listen on.",
        DefaultValueFactory = _ => IPAddress.Loopback.ToString(),
    };

    private readonly Option<ushort> _port = new("--port")
    {
        Description = "The port to listen on; 0 picks a free one.",
        DefaultValueFactory = _ => 8200,
    };

    public ServeCommand()
        : base("serve", "Serves the version reply and the bundles, and prints its address.", "Cannot serve")
    {
        Add(_cdn);
        Option[] options = [_settings, _version, _hotUrl, _lowestApp, _closedFrom, _closedUntil, _host, _port];
        foreach (Option option in options)
            Add(option);
        SetWork(RunAsync);
    }

    private async Task RunAsync(ParseResult line, CancellationToken stop)
    {
        await using LocalBackend backend = await LocalBackend.StartAsync(ReadOptions(line));
        await line.InvocationConfiguration.Output.WriteLineAsync(backend.Address);
        await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    private BackendOptions ReadOptions(ParseResult line) => new()
    {
        SettingsFile = line.GetRequiredValue(_settings).FullName,
        CdnFolder = line.GetRequiredValue(_cdn).FullName,
        ResVersion = line.GetRequiredValue(_version),
        EndPoint = new IPEndPoint(IPAddress.Parse(line.GetRequiredValue(_host)), line.GetValue(_port)),
        HotUrl = line.GetValue(_hotUrl) switch
        {
            null => null,
            string text when Uri.TryCreate(text, UriKind.Absolute, out Uri? address)
                && address.Scheme is "http" or "https" => address,
            _ => throw new FormatException($"{_hotUrl.Name} must be an http or https address."),
        },
        LowestAppVersion = line.GetValue(_lowestApp) switch
        {
            null => null,
            string text when Version.TryParse(text, out Version? version) => version,
            _ => throw new FormatException($"{_lowestApp.Name} must have the form X.Y.Z."),
        },
        Maintenance = (line.GetValue(_closedFrom), line.GetValue(_closedUntil)) switch
        {
            (null, null) => null,
            (var from, { } until) => (from ?? DateTimeOffset.UtcNow, until),
            _ => throw new FormatException($"{_closedFrom.Name} needs {_closedUntil.Name}."),
        },
    };
}
