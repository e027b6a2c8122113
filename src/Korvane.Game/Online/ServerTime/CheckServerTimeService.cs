/*
 * Works out the server's time by storing the difference between the device's clock and one server
 * answer, then subtracting it from the clock at each read. InitializeService starts the first
 * request and subscribes to two events, and each of those can start another. A good answer
 * replaces the difference and saves the server's time in the preferences. CheckedDate compares the
 * corrected clock with that saved time, so a restart with the clock set back still cannot yield an
 * earlier date. Until the first answer the difference is zero and RealUtcTime is simply the
 * device's clock.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Korvane.Engine.Platform;
using Korvane.Game.Data.Preferences;
using Korvane.Game.Foundation;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Online.Bridge;
using Korvane.Game.Online.Network;

namespace Korvane.Game.Online.ServerTime;

/// <summary>A time that the player cannot move by changing the device's clock, and that never goes back.</summary>
public interface IServerTimeChecker
{
    DateTime CheckedDate { get; }

    DateTime RealUtcTime { get; }
}

/// <summary>Learns how far the device's clock is from the server's, at start, on coming back and when the network returns.</summary>
[InitQueueService(-10000, typeof(IServerTimeChecker))]
public sealed partial class CheckServerTimeService : IServerTimeChecker, IInitializableService
{
    /// <summary>Follows the address of the game's API server, which the setting <see cref="ServerSetting"/> gives.</summary>
    public const string ServerUrl = "/v1/info/time?build=";
    public const string ServerSetting = "api_server";
    public const string TimeFormat = "yyyy-MM-ddTHH:mm:ss.fffZ";

    /// <summary>The answer is one quoted time.</summary>
    private const int MaxAnswerBytes = 1 << 10;
    public const string LastRealUtcTimeKey = "last_real_utc_time";

    /// <summary>
    /// Device time minus server time, so positive when the device is ahead. With the device at
    /// 12:05 and the server at 12:00 it is five minutes, and a later reading of 12:15 gives a
    /// RealUtcTime of 12:10.
    /// </summary>
    private TimeSpan cheatedTime;
    private string webRequestUrl = "";

    public static DateTime LastRealUtcTime
    {
        get => CustomPlayerPrefs.GetDateTime(LastRealUtcTimeKey, DateTime.MinValue);
        set => CustomPlayerPrefs.SetDateTime(LastRealUtcTimeKey, value);
    }

    public DateTime RealUtcTime => UtcNow - cheatedTime;

    public DateTime CheckedDate
    {
        get
        {
            var real = RealUtcTime;
            // Without a saved time there is no lower bound to apply.
            if (!CustomPlayerPrefs.HasKey(LastRealUtcTimeKey))
                return real;
            var last = LastRealUtcTime;
            // The later of the two wins: with 12:00 saved and a corrected clock of 11:30, the
            // result stays 12:00 until the clock passes it.
            return last > real ? last : real;
        }
    }

    private static DateTime UtcNow => World.Current.Platform.WallClock.GetUtcNow().UtcDateTime;

    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    )
    {
        // The request is not awaited, so start-up completes without waiting for the network.
        TryCheckServerTime();
        ZkApplicationStateRegister.OnApplicationEnteredBackground += OnApplicationStateChanged;
        ReachabilityHandler.Instance.NetworkReachabilityStatusChanged += OnNetworkStatusChanged;
        onCompleteCallback();
    }

    public void TryCheckServerTime() => _ = CheckServerTime(250);

    /// <param name="delay">Milliseconds between looks at the request.</param>
    public async Task CheckServerTime(int delay)
    {
        var request = World.Current.Platform.Web.SendAsync(
            new WebRequest(RequestUrl()) { MaxBodyBytes = MaxAnswerBytes }
        );
        // Polling the task instead of awaiting it means that a failed request does not throw here;
        // the next step turns failure or cancellation into an unanswered response.
        while (!request.IsCompleted)
            await Wait.UnscaledSeconds(delay / 1000.0);
        var response = request.IsCompletedSuccessfully ? request.Result : WebResponse.Unanswered("The request failed.");

        // Each early return from here on leaves the earlier difference and the saved time as they
        // were.
        if (response.Status != 200)
        {
            if (response.NetworkError is not null)
                CustomDebug.LogError("Check time: network problem!");
            return;
        }
        if (response.Body.Length == 0)
        {
            CustomDebug.LogError("Check time: Data cannot be handled");
            return;
        }
        if (Newtonsoft.Json.JsonConvert.DeserializeObject<string>(response.Text) is not { } text)
            return;
        // The text is read as UTC and kept in UTC. Converting it to local time would add the
        // device's time zone to the difference. A text in another format throws before anything is
        // stored.
        var server = DateTime.ParseExact(
            text,
            TimeFormat,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal
        );
        cheatedTime = UtcNow - server;
        // Equals the server's time just received, plus the moment between the two clock readings.
        LastRealUtcTime = UtcNow - cheatedTime;
    }

    private void OnApplicationStateChanged(bool isEnteredBackground)
    {
        if (!isEnteredBackground)
            TryCheckServerTime();
    }

    private void OnNetworkStatusChanged(NetworkStatus status)
    {
        if (status != NetworkStatus.NotReachable)
            TryCheckServerTime();
    }

    /// <summary>
    /// Built once and then kept, so a later change of the setting has no effect on this instance.
    /// </summary>
    private string RequestUrl()
    {
        if (webRequestUrl.Length > 0)
            return webRequestUrl;
        var platform = World.Current.Platform;
        // Takes what follows the second dot of the application id, or nothing when there are fewer
        // than two dots. The id com.studio.tanks with version 1.2 ends the address in
        // build=tanks1.2.
        var build = BuildPattern().Match(platform.ApplicationId) is { Success: true } match
            ? match.Groups[1].Value
            : "";
        return webRequestUrl = string.Format(
            CultureInfo.InvariantCulture,
            "{0}{1}{2}",
            platform.Settings.GetValueOrDefault(ServerSetting, "").TrimEnd('/') + ServerUrl,
            build,
            platform.ApplicationVersion
        );
    }

    [GeneratedRegex(@"^.+?\..+?\.(.*)$")]
    private static partial Regex BuildPattern();
}
