/*
 * Pins down the exchange with the version service and the rules for versions and maintenance
 * times. Some tests serve a handler of their own in place of the real server, to capture the
 * request or to answer with something broken. GetRemoteVersionInfo reports failures as an error
 * value beside a null record, so the tests compare the error's fields and expect no exception.
 */
using Microsoft.AspNetCore.Http;
using static Tazu.Launcher.WebErrorTypeAot;

namespace Tazu.Launcher.Tests;

public class ProtocolTests
{
    [Fact]
    public void The_request_is_compact_JSON_posted_to_the_version_service()
    {
        using var rig = new LaunchRig();
        string? seen = null;
        // The handler notes the request and writes no body. The launch cannot use such an answer
        // and opens a box, which is the sign below that the request has been seen.
        rig.Serve(async context =>
        {
            HttpRequest request = context.Request;
            string body = await new StreamReader(request.Body).ReadToEndAsync();
            seen = $"{request.Method} {request.Path} {request.ContentType} {body}";
        });
        rig.Outside.AppVersion = "1.2.3";
        rig.Start();
        rig.App.StepUntil(() => rig.IsBoxOpen);

        // Whole text is compared, so the order of the fields, the lack of spaces and the split of
        // "1.2.3" into three numbers all count.
        Assert.Equal(
            """POST /version/first/v2 application/json {"platform":2,"channel":"GooglePlay","device_id":"headless","""
            + """
              "strong_version":{"major":1,"minor":2,"patch":3}}
              """,
            seen);
    }

    /// <summary>
    /// The code is the HTTP status for a network error, the envelope's own code for a refused
    /// request, and 0 when the answer cannot be read. "AAAA" is valid Base64 that still cannot be
    /// opened, and the sealed rows open well but hold no record.
    /// </summary>
    [Theory]
    [InlineData(503, "", NetworkError, 503)]
    [InlineData(200, """{ "code": 500, "msg": "busy" }""", ResponseCodeError, 500)]
    [InlineData(200, "<html>", ParseResponseError, 0)]
    [InlineData(200, "null", ParseResponseError, 0)]
    [InlineData(200, """{ "code": 200 }""", ParseResponseError, 0)]
    [InlineData(200, """{ "code": 200, "secret_data": "no Base64!" }""", ParseResponseError, 0)]
    [InlineData(200, """{ "code": 200, "secret_data": "AAAA" }""", ParseResponseError, 0)]
    [InlineData(200, "sealed:null", ParseResponseError, 0)]
    [InlineData(200, "sealed:[1]", ParseResponseError, 0)]
    public void A_failed_exchange_is_a_value_without_a_record(int status, string body, WebErrorTypeAot type, int code)
    {
        using var rig = new LaunchRig();
        // The pattern fits only a body that begins with "sealed:", because the split then gives an
        // empty first part. "sealed:[1]" sends the sealed text "[1]", and other bodies go out as
        // they are.
        string reply = body.Split("sealed:") is ["", string payload] ? rig.Seal(payload) : body;
        rig.Serve(context => Results.Text(reply, statusCode: status).ExecuteAsync(context));

        (WebErrorInfoAot error, ResVersionInfo? info) = rig.App.Await(ResHotfixHelper.GetRemoteVersionInfo(new()));

        Assert.Null(info);
        Assert.Equal((ResHotfixHelper.ResVersionUrl, type, code), (error.Url, error.ErrorType, error.RespCode));
        // Both sides must agree: the code and the server's message "busy" are recognised for a
        // response error, and for no other type.
        Assert.Equal(type == ResponseCodeError, error.IsResponseErrorCode(code) && error.ErrorInfo == "busy");
    }

    [Fact]
    public void A_server_type_without_an_address_is_a_network_error()
    {
        using var rig = new LaunchRig();
        // No address is configured for this type, so the call fails before a server can be asked,
        // and the log names the type.
        YoxaGameConfig.Instance.SetServer(ServerType.BuildServer);

        Assert.Equal(NetworkError, rig.App.Await(ResHotfixHelper.GetRemoteVersionInfo(new())).Error.ErrorType);
        Assert.Equal("未设置服务器路径：BuildServer", rig.Log.Errors[0]);
    }

    /// <summary>
    /// Parts are read one by one: spaces and a plus sign are accepted, a missing or unreadable part
    /// becomes 0, and a fourth is dropped. "1.x.3" thus gives 1.0.3 with an error, not 0.0.0.
    /// </summary>
    [Theory]
    [InlineData(" 1.+2.3 ", "1.2.3", null)]
    [InlineData("", "0.0.0", "Version string cannot be null or empty.")]
    [InlineData("1.2", "1.2.0", "Version string must be in the format 'X.Y.Z'.")]
    [InlineData("1.2.3.4", "1.2.3", "Version string must be in the format 'X.Y.Z'.")]
    [InlineData("1.x.3", "1.0.3", "Error version string 1.x.3")]
    public void A_version_keeps_what_can_be_read(string text, string expected, string? error)
    {
        using var log = new LogCapture();
        Assert.Equal(expected, new PlayerVersion(text).ToString());
        Assert.Equal(error, log.Errors.SingleOrDefault());
    }

    /// <summary>
    /// As text "1.10.0" would sort before "1.9.9". The second row shows that large minor and patch
    /// numbers never outweigh the major one.
    /// </summary>
    [Theory]
    [InlineData("1.10.0", "1.9.9", 1)]
    [InlineData("1.99.99", "2.0.0", -1)]
    [InlineData("1.2.3", "1.2.3", 0)]
    public void Versions_order_by_number_not_by_text(string left, string right, int order)
    {
        PlayerVersion a = new(left), b = new(right);
        // One order decides all four operators: 0 expects false, true, true, false.
        Assert.Equal((order < 0, order <= 0, order >= 0, order > 0), (a < b, a <= b, a >= b, a > b));
    }

    /// <summary>
    /// The opening time is 200 in all rows. From a stop at 100 the server is closed at 100 and open
    /// again at 200. A stop of 0 means no maintenance, or 150 would count as closed in the first
    /// row.
    /// </summary>
    [Theory]
    [InlineData(0, 150, false)]
    [InlineData(100, 99, false)]
    [InlineData(100, 100, true)]
    [InlineData(100, 200, false)]
    public void Maintenance_includes_its_start_and_not_its_end(long stop, long now, bool isClosed)
    {
        var times = new ServerDataRes { server_stop_time = stop, server_time = now, server_open_time = 200 };
        Assert.Equal(isClosed, new ResVersionInfo { server_time = times }.IsServerClosed());
    }
}
