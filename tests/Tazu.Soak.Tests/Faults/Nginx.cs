using System.Diagnostics;
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Tazu.Soak.Tests.Faults;

/// <summary>
/// An nginx of one process on loopback. It serves a release's files itself, slowly enough for an update to take
/// a second or two, and hands only the version request on to the backend.
/// </summary>
internal sealed class Nginx : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ChildProcess _server;

    public Nginx(Release release)
    {
        IPEndPoint endPoint = FindFreePort();
        Address = $"http://{endPoint}";
        string configuration = _folder.Write("nginx.conf", $$"""
            daemon off;
            master_process off;
            pid nginx.pid;
            events {}
            http {
              client_body_temp_path temp; proxy_temp_path temp;
              fastcgi_temp_path temp; uwsgi_temp_path temp; scgi_temp_path temp;
              log_format replies '$uri $status $body_bytes_sent';
              access_log replies.log replies;
              server {
                listen {{endPoint}};
                root "{{release.CdnFolder}}";
                limit_rate 512k;
                output_buffers 1 8k;

                # The backend names the bundles' folder by the host that it was asked as.
                location /version/ { proxy_pass {{release.Backend}}; proxy_set_header Host $http_host; }
              }
            }
            """);

        // Where scripts/install-packages could not unpack one, the user has installed it.
        string unpacked = Built.PathOf("nginx/usr/sbin/nginx");
        _server = new ChildProcess(new ProcessStartInfo(
            File.Exists(unpacked) ? unpacked : "nginx", ["-p", _folder.Path, "-c", configuration, "-e", "stderr"]));
        _server.WaitUntil(
            () => IPGlobalProperties.GetIPGlobalProperties().GetActiveTcpListeners().Contains(endPoint), "listen");
    }

    public string Address { get; }

    /// <summary>The replies with a bundle that the server has logged so far.</summary>
    public Reply[] BundleReplies =>
    [
        .. from line in File.ReadLines(_folder["replies.log"])
           let fields = line.Split(' ')
           where Path.GetExtension(fields[0]) == ".bundle"
           select new Reply(fields[0][$"/{Release.Version}/".Length..], int.Parse(fields[1]), long.Parse(fields[2])),
    ];

    /// <summary>Kills the server in the middle of whatever it is sending.</summary>
    public void Cut() => _server.Kill();

    public void Dispose()
    {
        _server.Dispose();
        _folder.Dispose();
    }

    private static IPEndPoint FindFreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return (IPEndPoint)listener.LocalEndpoint;
    }

    public sealed record Reply(string Bundle, int Status, long Bytes);
}
