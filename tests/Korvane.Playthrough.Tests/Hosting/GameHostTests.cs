using Korvane.Engine.Audio;
using Korvane.Engine.Platform;
using Korvane.Host;

namespace Korvane.Playthrough.Tests.Hosting;

public sealed class GameHostTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void What_the_game_writes_while_quitting_is_there_on_the_next_run()
    {
        using var profile = Profile.Open(folder.Path);
        using (var first = new GameHost(profile, new LaunchOptions()))
            first.World.Lifecycle.Quitting += () => first.World.Preferences.SetInt("coins", 7);

        using var second = new GameHost(profile, new LaunchOptions());
        Assert.Equal(7, second.World.Preferences.GetInt("coins"));
    }

    [Fact]
    public void Quitting_stops_the_drawings_made_ahead_before_the_game_hears_of_it()
    {
        using var profile = Profile.Open(folder.Path);
        Task drawing;
        var wasDrawingAtQuit = true;
        using (var host = new GameHost(profile, new LaunchOptions(), new AudioMixer()))
        {
            drawing = host.PrepareAssets();
            host.World.Lifecycle.Quitting += () => wasDrawingAtQuit = !drawing.IsCompleted;
        }

        Assert.False(wasDrawingAtQuit);
        Assert.True(drawing.IsCompletedSuccessfully);
    }

    [Fact]
    public void The_log_keeps_the_latest_entries_within_its_cap()
    {
        var log = new LogFile(folder.PathOf("log"), new SimulatedClock(), maxBytes: 1000);
        for (var i = 0; i < 500; i++)
            log.Write(new LogEntry(LogLevel.Error, $"entry {i}"));

        Assert.EndsWith("entry 499", File.ReadLines(folder.PathOf("log")).Last());
        Assert.InRange(Directory.GetFiles(folder.Path).Sum(file => new FileInfo(file).Length), 1000, 2100);
    }

    [Theory]
    [InlineData("""{ "key": "secret" }""", false)]
    [InlineData("""{ "server": "https://example.org" }""", true)]
    public void The_game_is_online_only_when_its_settings_name_a_server(string json, bool isOnline)
    {
        File.WriteAllText(folder.PathOf("settings.json"), json);
        using var profile = Profile.Open(folder.Path);
        using var host = new GameHost(
            profile,
            new LaunchOptions { Settings = HostSettings.Load(folder.PathOf("settings.json")) }
        );
        Assert.Equal(isOnline, host.World.Platform.Web.IsReachable);
    }

    [Fact]
    public void Malformed_settings_are_refused_by_name_and_position_without_quoting_them()
    {
        File.WriteAllText(folder.PathOf("settings.json"), "{\n  \"key\": secret\n}");
        var refusal = Assert.Throws<StartupException>(() => HostSettings.Load(folder.PathOf("settings.json"))).Message;
        Assert.Matches("settings.json.*line 2, column 10", refusal);
        Assert.DoesNotContain("secret", refusal);
    }

    [Theory]
    [InlineData("privacyAppId", "Korvane Game", "package name")]
    [InlineData("privacyAppId", "com.maker", "package name")]
    [InlineData("privacyServer", "ftp://127.0.0.1/api", "http or https")]
    [InlineData("abTestServer", "127.0.0.1:8080", "http or https")]
    [InlineData("crossPromoClickEndpoint", "file:///etc/passwd", "http or https")]
    public void A_bad_setting_is_refused_at_start_by_its_name_and_the_reason(string name, string value, string reason)
    {
        File.WriteAllText(
            folder.PathOf("settings.json"),
            System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { [name] = value })
        );

        var refusal = Assert.Throws<StartupException>(() => HostSettings.Load(folder.PathOf("settings.json"))).Message;

        Assert.Contains($"'{name}'", refusal, StringComparison.Ordinal);
        Assert.Contains(reason, refusal, StringComparison.Ordinal);
        Assert.DoesNotContain(value, refusal, StringComparison.Ordinal);
    }
}
