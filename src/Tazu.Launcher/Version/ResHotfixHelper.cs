using System.Text;
using Tazu.Engine;
using Tazu.Framework;

namespace Tazu.Launcher;

/// <summary>The exchange with the backend's version service.</summary>
public static class ResHotfixHelper
{
    private const int SuccessCode = 200;

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    /// <summary>The configured backend's base address; empty, with an error entry, for a type that has none.</summary>
    public static string RequestUrl
    {
        get
        {
            ServerType server = YoxaGameConfig.Instance.Server;
            if (LauncherSettings.FindBackend(server) is { } address)
                return address;

            Log.Error($"未设置服务器路径：{server}");
            return "";
        }
    }

    /// <summary>The address of the version service.</summary>
    public static string ResVersionUrl => RequestUrl + "/version/first/v2";

    /// <summary>Asks for the current versions. A failed exchange is a value, never a fault.</summary>
    /// <returns>The outcome, and the record exactly when that is a success.</returns>
    public static async Task<(WebErrorInfoAot Error, ResVersionInfo? Info)> GetRemoteVersionInfo(GetResVersionReq req)
    {
        string url = ResVersionUrl;

        // The serializer's first use takes several frames, and this call comes before the very first.
        WebResponse reply = await Task.Run(() => PostAsync(url, req));
        if (!reply.Succeeded)
        {
            Log.Error(reply.Error);
            return Fail(WebErrorTypeAot.NetworkError, reply.Code, reply.Error);
        }

        try
        {
            GetResVersionRes envelope = Parse<GetResVersionRes>(reply.Text);
            if (envelope.code != SuccessCode)
                return Fail(WebErrorTypeAot.ResponseCodeError, envelope.code, envelope.msg);

            byte[] secret = Convert.FromBase64String(envelope.secret_data ?? "");
            string json = Encoding.UTF8.GetString(EncryptHelper.AESDecrypt(secret, EncryptHelper.JsonTAZU));
            Log.Info($"GetRemoteVersionInfo: {json}");
            return (WebErrorInfoAot.Create(url), Parse<ResVersionInfo>(json));
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return Fail(WebErrorTypeAot.ParseResponseError, 0, exception.Message);
        }

        (WebErrorInfoAot, ResVersionInfo?) Fail(WebErrorTypeAot type, long code, string? text) =>
            (WebErrorInfoAot.Create(url, type, code, text ?? ""), null);
    }

    private static Task<WebResponse> PostAsync(string url, GetResVersionReq request)
    {
        string json = JsonSerializerAPI.Serialize(typeof(GetResVersionReq), request, isEncryption: false);
        Dictionary<string, string> headers = new() { ["Content-Type"] = "application/json" };
        return WebRequest.PostAsync(url, Encoding.UTF8.GetBytes(json), headers, Timeout);
    }

    private static T Parse<T>(string json) where T : class =>
        JsonSerializerAPI.Deserialize(typeof(T), json, isDeserialize: false) as T
        ?? throw new InvalidDataException($"The reply holds no {typeof(T).Name}.");
}
