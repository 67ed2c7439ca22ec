using System.Buffers;
using System.Net;
using System.Net.Http.Headers;

namespace Tazu.Bundles;

/// <summary>
/// The static files of one version on a web server. Nothing it sends is trusted to end, or to come at all. A failed
/// transfer is an <see cref="IOException"/>, and an answer that cannot be right an <see cref="InvalidDataException"/>.
/// </summary>
internal sealed class BundleServer
{
    private const int BufferSize = 256 << 10;

    // Less than this within the time-out is a stall too, or a server could drip bytes for days.
    private const int SignOfLife = 1024;

    private static readonly Lazy<HttpClient> Client = new(() =>
        new HttpClient(new SocketsHttpHandler { MaxResponseDrainSize = 0 }) { Timeout = Timeout.InfiniteTimeSpan });

    private readonly Uri _folder;
    private readonly TimeSpan _stallTimeout;

    public BundleServer(string? url, TimeSpan stallTimeout)
    {
        _folder = Uri.TryCreate($"{url?.TrimEnd('/')}/", UriKind.Absolute, out Uri? folder)
            && folder.Scheme is "http" or "https"
            ? folder
            : throw new InvalidDataException($"The bundle server's address '{url}' is not an http or https address.");
        _stallTimeout = stallTimeout;
    }

    public async Task<byte[]> GetManifestAsync(CancellationToken cancellation)
    {
        var file = new ArrayBufferWriter<byte>();
        await GetAsync(Manifest.FileName, 0, Manifest.MaxFileSize, begin: null, file.Write, cancellation);
        return file.WrittenSpan.ToArray();
    }

    /// <summary>Adds the rest of a bundle to its draft, or all of it if the server will not send a part.</summary>
    public Task GetBundleAsync(Bundle bundle, BundleDraft draft, CancellationToken cancellation) =>
        GetAsync(bundle.Location(), draft.Length, bundle.Size, draft.Keep, draft.Append, cancellation);

    /// <summary>The offset in the file at which the body of a reply begins.</summary>
    private static long StartOf(HttpResponseMessage reply, string name, long offset) => reply.StatusCode switch
    {
        HttpStatusCode.OK => 0,
        HttpStatusCode.PartialContent when reply.Content.Headers.ContentRange?.From == offset => offset,
        HttpStatusCode.PartialContent or HttpStatusCode.RequestedRangeNotSatisfiable =>
            throw new InvalidDataException($"Cannot download {name}: the server did not send the range asked for."),
        _ => throw new IOException($"HTTP {(int)reply.StatusCode} {reply.ReasonPhrase}"),
    };

    private async Task GetAsync(
        string name,
        long offset,
        long maxLength,
        Action<long>? begin,
        Action<ReadOnlySpan<byte>> receive,
        CancellationToken cancellation)
    {
        using var stall = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(_folder, name));
        if (offset > 0)
            request.Headers.Range = new RangeHeaderValue(offset, to: null);

        byte[] buffer = ArrayPool<byte>.Shared.Rent(BufferSize);
        try
        {
            stall.CancelAfter(_stallTimeout);
            using HttpResponseMessage reply =
                await Client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, stall.Token);

            // The disk is at work here, and its slowness is not the server's.
            stall.CancelAfter(Timeout.Infinite);
            long length = StartOf(reply, name, offset);
            begin?.Invoke(length);

            await using Stream body = await reply.Content.ReadAsStreamAsync(stall.Token);
            while (true)
            {
                stall.CancelAfter(_stallTimeout);
                int count = await body.ReadAtLeastAsync(buffer, SignOfLife, throwOnEndOfStream: false, stall.Token);
                stall.CancelAfter(Timeout.Infinite);
                if (count == 0)
                    return;
                if ((length += count) > maxLength)
                    throw new InvalidDataException($"Cannot download {name}: it is longer than {maxLength} bytes.");
                receive(buffer.AsSpan(0, count));
            }
        }
        catch (Exception exception) when (exception is OperationCanceledException or HttpRequestException
            or IOException)
        {
            cancellation.ThrowIfCancellationRequested();
            string problem = stall.IsCancellationRequested
                ? "the server has stalled."
                : exception.GetBaseException().Message;
            throw new IOException($"Cannot download {name}: {problem}", exception);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }
}
