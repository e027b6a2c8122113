/*
 * Checks how CheckServerTimeService turns a server's answer into the real time, and what it keeps
 * when the answer is of no use. The World helper starts a loopback server with one fixed reply and
 * points the service at it through a setting, with the device clock at a known moment.
 */
using Korvane.Engine.Platform;
using Korvane.Game.Online.ServerTime;

namespace Korvane.Game.Tests.Online;

public sealed class ServerTimeTests : IDisposable
{
    private static readonly DateTimeOffset DeviceTime = new(2026, 5, 1, 12, 0, 0, TimeSpan.Zero);
    private readonly Web transport = new(new SocketsHttpHandler { UseProxy = false });
    private readonly List<LoopbackServer> servers = [];

    public void Dispose()
    {
        servers.ForEach(server => server.Dispose());
        transport.Dispose();
    }

    [Fact]
    public void A_server_90_seconds_behind_puts_the_real_time_90_seconds_behind_the_device()
    {
        using var world = World(new(200, "\"2026-05-01T11:58:30.000Z\""), "com.korvane.duel");
        var checker = new CheckServerTimeService();

        // The var pattern matches anything, so this only starts the check and names its task
        // within the expression; the null branch is never taken. The lambda then polls that one
        // task.
        world.RunUntilInRealTime(checker.CheckServerTime(1) is var check && true ? () => check.IsCompleted : null!);

        Assert.Equal(DeviceTime.UtcDateTime.AddSeconds(-90), checker.RealUtcTime);
        Assert.Equal(checker.RealUtcTime, CheckServerTimeService.LastRealUtcTime);
        // The build is made from the application id and version: com.korvane.duel gives duel2.4.0,
        // while the two-part korvane.duel used below gives 2.4.0 alone.
        Assert.Equal("/v1/info/time?build=duel2.4.0", servers[0].Requests.Single().Target);
    }

    /// <summary>
    /// Only a successful status with an empty body is logged as an error; a 500 and a literal null
    /// pass silently.
    /// </summary>
    [Theory]
    [InlineData(500, "", false)]
    [InlineData(200, "", true)]
    [InlineData(200, "null", false)]
    public void A_failed_or_empty_answer_changes_nothing(int status, string body, bool isLogged)
    {
        using var world = World(new(status, body), "korvane.duel");
        var checker = new CheckServerTimeService();

        world.RunUntilInRealTime(checker.CheckServerTime(1) is var check && true ? () => check.IsCompleted : null!);

        Assert.Equal(world.World.Platform.WallClock.GetUtcNow().UtcDateTime, checker.RealUtcTime);
        Assert.Equal(
            isLogged ? ["Check time: Data cannot be handled"] : [],
            world.TakeErrors().Select(entry => entry.Message)
        );
        Assert.Equal("/v1/info/time?build=2.4.0", servers[0].Requests.Single().Target);
    }

    [Fact]
    public void A_device_clock_turned_back_never_moves_the_checked_date_back()
    {
        using var world = World(new(500), "korvane.duel");
        var later = DeviceTime.UtcDateTime.AddDays(1);
        // The last known time is put a day ahead of the device clock, so the checked date has to
        // take the later of the two.
        CheckServerTimeService.LastRealUtcTime = later;

        Assert.Equal(later, new CheckServerTimeService().CheckedDate);
    }

    private TestWorld World(LoopbackServer.Reply reply, string applicationId)
    {
        var server = new LoopbackServer(_ => reply);
        servers.Add(server);
        return new TestWorld(
            new PlatformServices
            {
                IsDevelopmentBuild = true,
                Web = transport,
                WallClock = new SimulatedClock(DeviceTime),
                ApplicationId = applicationId,
                ApplicationVersion = "2.4.0",
                Settings = new Dictionary<string, string> { [CheckServerTimeService.ServerSetting] = server.Address },
            }
        );
    }
}
