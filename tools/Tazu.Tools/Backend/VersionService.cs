/*
 * Answers a version request with a JSON envelope whose payload is encrypted with AES. The key and
 * vector are read from the app's settings once, at construction, so bad settings stop the backend
 * before it listens. For each request AnswerAsync parses the body, has Describe build the record
 * from the options and the clock, and wraps the encrypted result.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Http;
using Tazu.Engine;

namespace Tazu.Tools;

/// <summary>
/// Answers the version request. It shares no record and no cipher code with the launcher, so that a change of the wire
/// format on one side fails against the other, as it would against a real backend.
/// </summary>
internal sealed class VersionService
{
    public const string Path = "/version/first/v2";

    /// <summary>
    /// HotVersion travels as hot_version, and null members are left out. The last two options make
    /// a missing or null constructor parameter throw JsonException, which ReadAsync turns into a
    /// malformed request.
    /// </summary>
    private static readonly JsonSerializerOptions Wire = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    private readonly BackendOptions _options;
    private readonly byte[] _key;
    private readonly byte[] _vector;

    public VersionService(BackendOptions options)
    {
        var settings = new SettingsFile(options.SettingsFile);
        _options = options;
        _key = ReadSecret(settings, "Backend:JsonTAZU");
        _vector = ReadSecret(settings, "Backend:AESIV");
    }

    /// <summary>
    /// The 400 stands only inside the envelope; the HTTP status is left as it is.
    /// </summary>
    public async Task AnswerAsync(HttpContext context)
    {
        Envelope reply = await ReadAsync(context.Request) is { } request
            ? new Envelope(200, "ok", Encrypt(Describe(request, context.Request)))
            : new Envelope(400, "The request is malformed.", "");
        await context.Response.WriteAsJsonAsync(reply, Wire);
    }

    /// <summary>
    /// CBC needs a vector of one 16-byte block, and a key of 16 bytes selects AES-128, so both
    /// secrets pass the same check.
    /// </summary>
    private static byte[] ReadSecret(SettingsFile settings, string name) =>
        Encoding.UTF8.GetBytes(settings.Require(name)) is { Length: 16 } bytes
            ? bytes
            : throw new SettingException(name, "must be 16 ASCII characters long");

    private static async Task<Request?> ReadAsync(HttpRequest request)
    {
        try
        {
            return request.HasJsonContentType()
                ? await JsonSerializer.DeserializeAsync<Request>(request.Body, Wire)
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The service stops when the maintenance starts and opens when it ends, so From gives the stop
    /// time and Until the open time; both are 0 without one. A lowest version of 1.2 has a Build of
    /// -1, which Math.Max turns into 1.2.0.
    /// </summary>
    private object Describe(Request request, HttpRequest http) => new
    {
        request.Platform,
        request.Channel,
        VersionUpdateData = new
        {
            HotVersion = _options.ResVersion,

            HotUrl = $"{BundleServer(http)}/{_options.ResVersion}/",
            StrongVersionReleased = _options.LowestAppVersion is { } lowest
                ? new AppVersion(lowest.Major, lowest.Minor, Math.Max(lowest.Build, 0))
                : null,
        },
        ServerTime = new
        {
            ServerOpenTime = _options.Maintenance?.Until.ToUnixTimeSeconds() ?? 0,
            ServerStopTime = _options.Maintenance?.From.ToUnixTimeSeconds() ?? 0,
            ServerTime = DateTimeOffset.UtcNow.ToUnixTimeSeconds(),
        },
    };

    // Our own by the name that the client has used, which reaches us whatever address we listen on.
    private string BundleServer(HttpRequest http) =>
        _options.HotUrl?.AbsoluteUri.TrimEnd('/') ?? $"{http.Scheme}://{http.Host}";

    /// <summary>
    /// The parameter is typed object, so the serializer goes by the runtime type and writes the
    /// anonymous type's members.
    /// </summary>
    private string Encrypt(object record)
    {
        using var aes = Aes.Create();
        aes.Key = _key;
        return Convert.ToBase64String(aes.EncryptCbc(JsonSerializer.SerializeToUtf8Bytes(record, Wire), _vector));
    }

    private sealed record AppVersion(int Major, int Minor, int Patch);

    private sealed record Request(int Platform, string Channel, string DeviceId, AppVersion StrongVersion);

    private sealed record Envelope(int Code, string Msg, string SecretData);
}
