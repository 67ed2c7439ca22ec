/*
 * Checks that web requests turn each outcome into a WebResponse, whether it is an answer, a failed
 * exchange, an unusable address or a local file. A LoopbackServer runs the handler given by the
 * test, and app.Await hands back the finished response. No test expects an exception.
 */
using Microsoft.AspNetCore.Http;

namespace Tazu.Engine.Tests;

public class WebRequestTests
{
    private static readonly Dictionary<string, string> Headers = new()
    {
        ["Content-Type"] = "application/json",
        ["X-Channel"] = "beta",
    };

    [Fact]
    public void A_post_carries_its_body_and_headers_unchanged()
    {
        using var app = new TestApp();
        using var server = new LoopbackServer(async http =>
        {
            await http.Response.WriteAsync($"{http.Request.ContentType} {http.Request.Headers["X-Channel"]} ");
            await http.Request.Body.CopyToAsync(http.Response.Body);
        });

        // The server echoes the content type, the channel and then the raw body. A charset added
        // to the content type would show up before the space, and a changed body would spoil the
        // character, which takes three bytes in UTF-8.
        Assert.Equal(
            new WebResponse(200, "application/json beta 中", null),
            app.Await(WebRequest.PostAsync(server.Url, [.. "中"u8], Headers, TimeSpan.FromSeconds(30))));
    }

    /// <summary>
    /// Only the refusal keeps its code. The others have no complete answer and give 0, even where
    /// the server had set 200. The empty text for the dropped connection accepts any message.
    /// </summary>
    [Theory]
    [InlineData("/refused", 503, "HTTP 503")]
    [InlineData("/endless", 0, "buffer")]
    [InlineData("/stalled", 0, "timed out")]
    [InlineData("/dropped", 0, "")]
    public void A_failed_exchange_is_a_value(string path, long code, string error)
    {
        using var app = new TestApp();
        using var server = new LoopbackServer(async http =>
        {
            http.Response.StatusCode = path == "/refused" ? 503 : 200;
            if (path == "/dropped")
                http.Abort();
            // The wait ends when the client gives up, so the handler does not outlive its request.
            if (path == "/stalled")
                await Task.Delay(Timeout.Infinite, http.RequestAborted);
            while (path == "/endless")
                await http.Response.Body.WriteAsync(new byte[65536], http.RequestAborted);
        });

        // Only the stalled case may run into its limit. The long limit for the others keeps a
        // timeout from passing as their failure.
        var timeout = TimeSpan.FromSeconds(path == "/stalled" ? 0.2 : 30);
        WebResponse response = app.Await(WebRequest.PostAsync(server.Url + path, [], Headers, timeout));

        Assert.Equal((false, code), (response.Succeeded, response.Code));
        Assert.Contains(error, response.Error);
    }

    [Theory]
    [InlineData("")]
    [InlineData("/version/first/v2")]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("http://[")]
    public void An_address_that_is_none_is_a_failure_too(string url)
    {
        using var app = new TestApp();
        Assert.False(app.Await(WebRequest.PostAsync(url, [], Headers, TimeSpan.FromSeconds(30))).Succeeded);
    }

    [Fact]
    public void A_get_reads_a_local_file()
    {
        using var app = new TestApp();
        // The percent sign and the space must reach the file system unchanged, and the byte order
        // mark must not appear in the text.
        string file = app.Folder.Write("100% version.txt", "\uFEFF12");

        Assert.Equal("12", app.Await(WebRequest.GetAsync(file)).Text);
        Assert.False(app.Await(WebRequest.GetAsync(file + ".missing")).Succeeded);
        // .NET rejects a path with a null character by throwing, which has to come back as a
        // failed response as well.
        Assert.False(app.Await(WebRequest.GetAsync(file + '\0')).Succeeded);
    }
}
