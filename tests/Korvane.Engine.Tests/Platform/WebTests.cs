/*
 * Sends web requests to a local server and opens links through a substitute for the browser, to
 * check what callers see on success, failure and abort. LoopbackServer answers with what its
 * callback returns and records the requests it got, so both ends of an exchange can be compared.
 * The link test needs no network: its opener stores the address it is given.
 */
using Korvane.Engine.Platform;

namespace Korvane.Engine.Tests.Platform;

public sealed class WebTests : IDisposable
{
    /// <summary>
    /// Without a proxy, requests to the loopback address go straight to the local server, whatever
    /// the machine's settings are.
    /// </summary>
    private readonly Web web = new(new SocketsHttpHandler { UseProxy = false });

    public void Dispose() => web.Dispose();

    [Fact]
    public async Task A_post_carries_its_headers_and_any_status_comes_back_with_case_blind_headers()
    {
        using var server = new LoopbackServer(_ => new(304, "", ("etag", "\"v1\"")));
        var headers = new Dictionary<string, string> { ["Content-Type"] = "text/plain", ["If-None-Match"] = "\"v1\"" };

        var response = await web.SendAsync(
            new WebRequest($"{server.Address}/a?b=1") { Headers = headers, Body = "hi"u8.ToArray() }
        );

        // The server sends "etag" and the test reads "ETag", so the lookup must ignore case.
        Assert.Equal((304, "\"v1\"", null), (response.Status, response.Headers["ETag"], response.NetworkError));
        var request = Assert.Single(server.Requests);
        Assert.Equal(("POST", "/a?b=1", "hi"), (request.Method, request.Target, request.Body));
        Assert.Equal(("text/plain", "\"v1\""), (request.Headers["content-type"], request.Headers["if-none-match"]));
    }

    [Theory]
    [InlineData("")]
    [InlineData("/v1/info/time")]
    [InlineData("file:///etc/hostname")]
    [InlineData("http://127.0.0.1:1/refused")]
    public async Task No_answer_is_a_status_and_not_an_exception(string url)
    {
        var response = await web.SendAsync(new WebRequest(url));

        Assert.Equal(WebResponse.NoAnswer, response.Status);
        Assert.NotNull(response.NetworkError);
    }

    [Fact]
    public async Task A_stalled_request_can_be_aborted()
    {
        using var abort = new CancellationTokenSource();
        using var server = new LoopbackServer(_ =>
        {
            // Cancelling from the server's callback makes sure that the request has arrived and is
            // still waiting for its answer.
            abort.Cancel();
            return null;
        });

        // ThrowsAny also accepts derived types such as TaskCanceledException, which an exact match
        // would reject.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() =>
            web.SendAsync(new WebRequest(server.Address), abort.Token)
        );
    }

    [Theory]
    [InlineData("https://example.org/terms?a=1 b", "https://example.org/terms?a=1%20b")]
    [InlineData("--help", null)]
    [InlineData("file:///bin/sh", null)]
    [InlineData("javascript:alert(1)", null)]
    public void Only_web_addresses_reach_the_browser_and_the_focus_always_returns(string url, string? expected)
    {
        string? opened = null;
        List<bool> focus = [];
        using var world = new TestWorld(
            new PlatformServices
            {
                Links = new LinkOpener(address =>
                {
                    opened = address.AbsoluteUri;
                    return true;
                }),
            }
        );
        world.World.Lifecycle.FocusChanged += focus.Add;

        world.World.Platform.Links.Open(url);
        world.Step(2);

        // A refused address must leave this null, yet the focus still has to go and come back as
        // it does for an opened one.
        Assert.Equal(expected, opened);
        Assert.Equal([false, true], focus);
    }
}
