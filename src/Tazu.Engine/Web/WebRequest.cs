using System.Net;

namespace Tazu.Engine;

/// <summary>Small requests whose reply is kept in memory. A failure is a value, never an exception.</summary>
public static class WebRequest
{
    /// <summary>The longest reply that is accepted, in bytes.</summary>
    public const int MaxReplySize = 4 << 20;

    private static readonly TimeSpan GetTimeout = TimeSpan.FromSeconds(30);

    private static readonly Lazy<HttpClient> Client = new(() => new HttpClient
    {
        MaxResponseContentBufferSize = MaxReplySize,
        Timeout = Timeout.InfiniteTimeSpan,
    });

    /// <summary>Sends a body to an http or https address.</summary>
    /// <param name="url">The address.</param>
    /// <param name="body">The bytes to send as they are.</param>
    /// <param name="headers">Request and content headers by name.</param>
    /// <param name="timeout">How long the whole exchange may take.</param>
    public static Task<WebResponse> PostAsync(
        string url, byte[] body, IReadOnlyDictionary<string, string> headers, TimeSpan timeout) =>
        RunAsync(timeout, async cancellation =>
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new ByteArrayContent(body) };
            foreach ((string name, string value) in headers)
            {
                if (!request.Headers.TryAddWithoutValidation(name, value))
                    request.Content.Headers.Add(name, value);
            }

            return await SendAsync(request, cancellation);
        });

    /// <summary>Fetches an http or https address, or reads the local file at an absolute path.</summary>
    public static Task<WebResponse> GetAsync(string urlOrPath) => RunAsync(GetTimeout, async cancellation =>
    {
        if (Path.IsPathFullyQualified(urlOrPath))
            return await ReadFileAsync(urlOrPath, cancellation);

        using var request = new HttpRequestMessage(HttpMethod.Get, urlOrPath);
        return await SendAsync(request, cancellation);
    });

    // On the thread pool from the first line: setting up the client and resolving a name take longer than a frame.
    private static Task<WebResponse> RunAsync(TimeSpan timeout, Func<CancellationToken, Task<WebResponse>> exchange) =>
        Task.Run(async () =>
        {
            using var deadline = new CancellationTokenSource(timeout);
            try
            {
                return await exchange(deadline.Token);
            }
            catch (OperationCanceledException)
            {
                return new WebResponse(0, "", "The request timed out.");
            }
            catch (Exception exception) when (exception is HttpRequestException or IOException or FormatException
                or UnauthorizedAccessException or InvalidOperationException or NotSupportedException
                or ArgumentException)
            {
                return new WebResponse(0, "", exception.Message);
            }
        });

    private static async Task<WebResponse> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        using HttpResponseMessage reply = await Client.Value.SendAsync(request, cancellation);
        int code = (int)reply.StatusCode;
        return reply.IsSuccessStatusCode
            ? new WebResponse(code, Utf8Text.Decode(await reply.Content.ReadAsByteArrayAsync(cancellation)), null)
            : new WebResponse(code, "", $"HTTP {code} {reply.ReasonPhrase}");
    }

    private static async Task<WebResponse> ReadFileAsync(string path, CancellationToken cancellation)
    {
        if (new FileInfo(path).Length > MaxReplySize)
            throw new IOException($"The file is longer than {MaxReplySize} bytes.");

        byte[] bytes = await File.ReadAllBytesAsync(path, cancellation);
        return new WebResponse((int)HttpStatusCode.OK, Utf8Text.Decode(bytes), null);
    }
}
