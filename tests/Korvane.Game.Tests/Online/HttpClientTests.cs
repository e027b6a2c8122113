/*
 * Checks EngineHttpClient from the outside: each test starts a loopback server whose handler
 * scripts the answers, sends through the client while the world runs in real time, then compares
 * the response with what the server recorded. Together the tests cover how a request is put
 * together, when a downloaded file stays on disk, and how failures, cancellation, redirects and
 * oversized bodies end. A failed exchange is expected as a response with the NoAnswer status plus
 * a log entry, whereas cancellation shows on the task itself.
 */
using Korvane.Engine.Platform;
using Korvane.Game.Online.Http;

namespace Korvane.Game.Tests.Online;

public sealed class HttpClientTests : IDisposable
{
    private readonly Web transport = new(new SocketsHttpHandler { UseProxy = false });
    private readonly TestWorld world;

    public HttpClientTests() =>
        world = new TestWorld(new PlatformServices { Web = transport, IsDevelopmentBuild = true });

    public void Dispose()
    {
        world.Dispose();
        transport.Dispose();
    }

    [Fact]
    public void Requests_join_the_endpoint_keep_the_clients_headers_and_quote_entity_tags_both_ways()
    {
        using var server = new LoopbackServer(request => new(200, "{}", ("ETag", "\"v7\"")));
        // The surplus slashes have to be dropped when the path is joined on: the server must see
        // /v2/test, not ///v2/test.
        var client = new EngineHttpClient(server.Address + "//");
        client.SetBasicAuthorizationToken("dG9rZW4=");

        var get = client.Get("/v2/test").SetParameter("a", 1).SetParameter("b", "x").SetHeader("X-Once", "1");
        var got = world.FinishInRealTime(get.IfNonMatch("v6").SendAsync());
        var posted = world.FinishInRealTime(client.Post("/user", "{\"id\":1}").SendAsync());
        // An address that is already whole is used as it stands and not appended to the endpoint.
        var elsewhere = world.FinishInRealTime(client.Get($"{server.Address}/whole").SendAsync());

        Assert.Equal((200, "v7", "{}"), (got.ResponseCode, got.ETag, got.Body));
        Assert.Equal((200, 200), (posted.ResponseCode, elsewhere.ResponseCode));
        var requests = server.Requests.ToArray();
        Assert.Equal(
            [("GET", "/v2/test?a=1&b=x"), ("POST", "/user"), ("GET", "/whole")],
            requests.Select(request => (request.Method, request.Target))
        );
        Assert.Equal("\"v6\"", requests[0].Headers["If-None-Match"]);
        Assert.All(requests, request => Assert.Equal("Basic dG9rZW4=", request.Headers["Authorization"]));
        // X-Once was set on the first request only, yet the third one carries it: SetHeader stores
        // the header for the client's later requests too.
        Assert.Equal("1", requests[2].Headers["X-Once"]);
        Assert.Equal(("application/json", "{\"id\":1}"), (requests[1].Headers["Content-Type"], requests[1].Body));
        // The content type belongs to the POST's body and must not stick to the client as the
        // other headers do.
        Assert.False(requests[2].Headers.ContainsKey("Content-Type"));
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(304, false)]
    [InlineData(400, true)]
    [InlineData(500, false)]
    public void A_download_keeps_its_file_only_for_a_status_of_400_or_below_other_than_304(int status, bool isKept)
    {
        using var folder = new TemporaryFolder();
        using var server = new LoopbackServer(_ => new(status, "content"));
        var path = Path.Combine(folder.Path, "file.json");

        var response = world.FinishInRealTime(
            new EngineHttpClient(server.Address).DownloadFile("/f", path).SendAsync()
        );

        // The response names the output path even when no file is left there, so a caller has to
        // look at the status before opening it. 400 is the highest status whose body is kept; for
        // 304 and 500 the path is reported but the file does not exist.
        Assert.Equal((status, path, isKept), (response.ResponseCode, response.OutputPath, File.Exists(path)));
    }

    [Fact]
    public void A_request_nobody_answers_is_a_status_and_a_stalled_one_ends_as_cancelled_soon_after_cancelling()
    {
        using var folder = new TemporaryFolder();
        using var server = new LoopbackServer(_ => null);
        var refused = world.FinishInRealTime(new EngineHttpClient("http://127.0.0.1:1").Get("/x").SendAsync());
        Assert.Equal((WebResponse.NoAnswer, null), (refused.ResponseCode, refused.Body));
        Assert.Contains(
            world.Entries,
            entry => entry.Message.StartsWith("Network exception: GET http://127.0.0.1:1/x: ", StringComparison.Ordinal)
        );

        using var cancel = new CancellationTokenSource();
        var stalled = new EngineHttpClient(server.Address).Get("/stall").SendAsync(cancel.Token);
        // Out from the call on, before any thread has taken it up, so that frames wait for it at once.
        Assert.Equal(1, world.World.Platform.Web.InFlight);
        var path = folder.PathOf("earlier.json");
        // The file is there before the download starts, so its absence at the end shows that a
        // cancelled download also removes an earlier copy at its output path.
        File.WriteAllText(path, "{}");
        var download = new EngineHttpClient(server.Address).DownloadFile("/stall", path).SendAsync(cancel.Token);
        // Both requests must have reached the server before the cancellation, so that it strikes
        // exchanges that are really waiting for an answer.
        world.RunUntilInRealTime(() => server.Requests.Count == 2);
        world.Run(1);
        cancel.Cancel();
        world.Run(0.15f);

        Assert.True(stalled.IsCanceled);
        Assert.True(download.IsCanceled);
        Assert.False(File.Exists(path));
        // The exchanges unwind on pool threads, which a busy machine may take up a little later; but they do end.
        world.RunUntilInRealTime(() => world.World.Platform.Web.InFlight == 0, timeout: 5);
        // An empty address is a caller's mistake, thrown by Get itself rather than reported as a
        // status.
        Assert.Throws<ArgumentException>(() => new EngineHttpClient(server.Address).Get(""));
    }

    [Fact]
    public void Query_keys_and_values_are_escaped_and_plain_ones_stay_as_they_are()
    {
        using var server = new LoopbackServer(_ => new(200));

        world.FinishInRealTime(
            new EngineHttpClient(server.Address)
                .Get("/q")
                .SetParameter("a", 1)
                .SetParameter("b", "x")
                .SetParameter("v", "v&w=z#f")
                .SetParameter("k y", "ü/")
                .SendAsync()
        );

        // Left bare, the & in the value would start a new parameter and the # would end the query.
        // They become %26 and %23, = becomes %3D, the space in the key %20 rather than a plus, and
        // ü its two UTF-8 bytes, %C3%BC.
        Assert.Equal("/q?a=1&b=x&v=v%26w%3Dz%23f&k%20y=%C3%BC%2F", Assert.Single(server.Requests).Target);
    }

    /// <summary>What a server may answer that the game must not follow or take in, with what the log then says.</summary>
    public static TheoryData<string, string> Refusals =>
        new()
        {
            { "elsewhere", "another host" },
            { "to another port", "another host" },
            { "to https", "another host" },
            { "in circles", "more than 3 times" },
            { "at length", "more than 1048576 bytes" },
            { "without end", "more than 1048576 bytes" },
        };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_redirect_to_another_host_or_an_endless_one_and_an_oversized_answer_are_no_answer(
        string behaviour,
        string reason
    )
    {
        // The handler needs the server's own address, which is known only once the server exists.
        // It is filled in below, before the first request can call the handler.
        string? address = null;
        using var server = new LoopbackServer(request =>
            (behaviour, request.Target) switch
            {
                ("elsewhere", "/manifest") => LoopbackServer.Reply.Redirect(
                    address!.Replace("127.0.0.1", "localhost", StringComparison.Ordinal) + "/taken"
                ),
                ("to another port", "/manifest") => LoopbackServer.Reply.Redirect("http://127.0.0.1:1/taken"),
                ("to https", "/manifest") => LoopbackServer.Reply.Redirect(
                    address!.Replace("http:", "https:", StringComparison.Ordinal) + "/taken"
                ),
                ("in circles", _) => LoopbackServer.Reply.Redirect($"/manifest?hop={request.Target.Length}"),
                ("at length", _) => new(200, new string('x', 4 << 20)),
                ("without end", _) => new(200) { Raw = Endless },
                _ => new(200, "taken"),
            }
        );
        address = server.Address;

        var response = world.FinishInRealTime(new EngineHttpClient(server.Address).Get("/manifest").SendAsync());

        Assert.Equal((WebResponse.NoAnswer, null), (response.ResponseCode, response.Body));
        Assert.DoesNotContain(server.Requests, request => request.Target == "/taken");
        // Three redirects may be followed, so the circle costs at most four requests: the first
        // one and three hops.
        Assert.InRange(server.Requests.Count, 1, 4);
        // One failure makes one log entry on a single line, and it names the address first asked
        // for, even when a later hop was the one refused.
        var line = Assert.Single(
            world.Entries,
            entry => entry.Message.StartsWith("Network exception", StringComparison.Ordinal)
        );
        Assert.Contains(reason, line.Message, StringComparison.Ordinal);
        Assert.Contains($"GET {server.Address}/manifest", line.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', line.Message);
    }

    [Fact]
    public void A_redirect_within_the_same_host_is_followed_and_a_post_that_is_sent_elsewhere_becomes_a_get()
    {
        // The final answer repeats the method and target it was asked with, so the body alone
        // proves that the 303 turned the POST into a GET.
        using var server = new LoopbackServer(request =>
            request.Target switch
            {
                "/old" => LoopbackServer.Reply.Redirect("/new"),
                "/form" => new(303, "", ("Location", "/done")),
                _ => new(200, request.Method + " " + request.Target),
            }
        );
        var client = new EngineHttpClient(server.Address);

        var moved = world.FinishInRealTime(client.Get("/old").SendAsync());
        var posted = world.FinishInRealTime(client.Post("/form", "{}").SendAsync());

        Assert.Equal((200, "GET /new"), (moved.ResponseCode, moved.Body));
        Assert.Equal((200, "GET /done"), (posted.ResponseCode, posted.Body));
    }

    /// <summary>A body with no length that never ends: the game must stop reading it.</summary>
    private static async Task Endless(Stream stream, CancellationToken token)
    {
        // With no Content-Length the body lasts until the connection closes, so the client cannot
        // refuse it by its headers and has to count the bytes as they arrive.
        await stream.WriteAsync("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n"u8.ToArray(), token);
        var chunk = new byte[64 << 10];
        // The 64 MiB ceiling, 1024 chunks of 65536 bytes, lets the handler finish even if the
        // reader never hangs up.
        for (var sent = 0; sent < 64 << 20 && !token.IsCancellationRequested; sent += chunk.Length)
            await stream.WriteAsync(chunk, token);
    }
}
