/*
 * Drives a DownloadingQueue against a loopback HTTP server over real sockets, to pin down its
 * order, its handling of an unchanged entity tag and its cancellation. Requests go in through
 * Enqueue, and each result comes back through the request's own Task. The constructor gives each
 * test a world built on its transport, and the tests run that world in real time until the state
 * they wait for is reached.
 */
using Korvane.Engine.Platform;
using Korvane.Game.Online.Http;
using Korvane.Game.Online.Http.Downloads;

namespace Korvane.Game.Tests.Online;

public sealed class DownloadingQueueTests : IDisposable
{
    private readonly Web transport = new(new SocketsHttpHandler { UseProxy = false });
    private readonly TemporaryFolder folder = new();
    private readonly TestWorld world;

    public DownloadingQueueTests() =>
        world = new TestWorld(new PlatformServices { Web = transport, IsDevelopmentBuild = true });

    public void Dispose()
    {
        world.Dispose();
        transport.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void Files_come_one_after_another_and_an_unchanged_tag_keeps_the_old_copy()
    {
        // The 304 is given only for the quoted tag, while the second request carries a bare v1, so
        // the client has to add the quotes. A 200 repeats the target as its body, so the file's
        // text shows whose answer was written.
        using var server = new LoopbackServer(request =>
            request.Headers.GetValueOrDefault("If-None-Match") == "\"v1\""
                ? new(304, "", ("ETag", "\"v1\""))
                : new(200, request.Target, ("ETag", "\"v2\""))
        );
        var queue = new DownloadingQueue(new EngineHttpClient(server.Address));
        var first = new DownloadFileRequest("/first", folder.PathOf("first.txt"), null, CancellationToken.None);
        var second = new DownloadFileRequest("/second", folder.PathOf("second.txt"), "v1", CancellationToken.None);

        queue.Enqueue(first);
        queue.Enqueue(second);

        Assert.Equal(
            new DownloadFileResponse(200, folder.PathOf("first.txt"), "v2"),
            world.FinishInRealTime(first.Task)
        );
        Assert.Equal(new DownloadFileResponse(304, null, "v1"), world.FinishInRealTime(second.Task));
        Assert.Equal("/first", File.ReadAllText(folder.PathOf("first.txt")));
        Assert.Equal(["/first", "/second"], server.Requests.Select(request => request.Target));
        // The queue has to run dry first, so that the third request proves it starts again after
        // going idle.
        world.RunUntilInRealTime(() => !queue.InProgress);

        var again = new DownloadFileRequest("/third", folder.PathOf("third.txt"), null, CancellationToken.None);
        queue.Enqueue(again);
        Assert.Equal(200, world.FinishInRealTime(again.Task).ResponseCode);
    }

    [Fact]
    public void Cancelling_the_run_cancels_the_current_and_every_queued_request()
    {
        using var server = new LoopbackServer(_ => null);
        using var run = new CancellationTokenSource();
        var queue = new DownloadingQueue(new EngineHttpClient(server.Address));
        queue.SetExecutionCancellationToken(run.Token);
        var current = new DownloadFileRequest("/slow", folder.PathOf("slow.txt"), null, CancellationToken.None);
        var waiting = new DownloadFileRequest("/next", folder.PathOf("next.txt"), null, CancellationToken.None);
        using var own = new CancellationTokenSource();
        var withdrawn = new DownloadFileRequest("/own", folder.PathOf("own.txt"), null, own.Token);
        queue.Enqueue(current);
        queue.Enqueue(waiting);
        queue.Enqueue(withdrawn);

        // A queued request obeys its own token at once: its task is cancelled before the world
        // runs again.
        own.Cancel();
        Assert.True(withdrawn.Task.IsCanceled);
        // Without this wait the run could be cancelled before /slow went out, and the single
        // request counted below would not be certain.
        world.RunUntilInRealTime(() => !server.Requests.IsEmpty);
        run.Cancel();

        world.RunUntilInRealTime(() => !queue.InProgress);
        Assert.All([current, waiting], request => Assert.True(request.Task.IsCanceled));
        Assert.Single(server.Requests);
    }
}
