using Korvane.Engine.Platform;
using Korvane.Game.Online.Http;

namespace Korvane.Game.Tests.Online;

public sealed class HttpClientTests : IDisposable
{
    private readonly HttpClient transport = new(new SocketsHttpHandler { UseProxy = false });
    private readonly TestWorld world;

    public HttpClientTests() =>
        world = new TestWorld(new PlatformServices { Web = new Web(transport), IsDevelopmentBuild = true });

    public void Dispose()
    {
        world.Dispose();
        transport.Dispose();
    }

    [Fact]
    public void Requests_join_the_endpoint_keep_the_clients_headers_and_quote_entity_tags_both_ways()
    {
        using var server = new LoopbackServer(request => new(200, "{}", ("ETag", "\"v7\"")));
        var client = new EngineHttpClient(server.Address + "//");
        client.SetBasicAuthorizationToken("dG9rZW4=");

        var get = client.Get("/v2/test").SetParameter("a", 1).SetParameter("b", "x").SetHeader("X-Once", "1");
        var got = world.FinishInRealTime(get.IfNonMatch("v6").SendAsync());
        var posted = world.FinishInRealTime(client.Post("/user", "{\"id\":1}").SendAsync());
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
        Assert.Equal("1", requests[2].Headers["X-Once"]);
        Assert.Equal(("application/json", "{\"id\":1}"), (requests[1].Headers["Content-Type"], requests[1].Body));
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

        Assert.Equal((status, path, isKept), (response.ResponseCode, response.OutputPath, File.Exists(path)));
    }

    [Fact]
    public void A_request_nobody_answers_is_a_status_and_a_stalled_one_ends_as_cancelled_soon_after_cancelling()
    {
        using var server = new LoopbackServer(_ => null);
        var refused = world.FinishInRealTime(new EngineHttpClient("http://127.0.0.1:1").Get("/x").SendAsync());
        Assert.Equal((WebResponse.NoAnswer, null), (refused.ResponseCode, refused.Body));
        Assert.Contains(world.Entries, entry => entry.Message == "Network exception");

        using var cancel = new CancellationTokenSource();
        var stalled = new EngineHttpClient(server.Address).Get("/stall").SendAsync(cancel.Token);
        // Out from the call on, before any thread has taken it up, so that frames wait for it at once.
        Assert.Equal(1, world.World.Platform.Web.InFlight);
        world.RunUntilInRealTime(() => !server.Requests.IsEmpty);
        world.Run(1);
        cancel.Cancel();
        world.Run(0.15f);

        Assert.True(stalled.IsCanceled);
        Assert.Equal(0, world.World.Platform.Web.InFlight);
        Assert.Throws<ArgumentException>(() => new EngineHttpClient(server.Address).Get(""));
    }
}
