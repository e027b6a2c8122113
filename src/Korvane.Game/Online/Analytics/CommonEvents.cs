/*
 * Builds the named events for sessions, levels, sub-levels, unlocks and ads, and hands each to the
 * analytics manager without choosing a back-end. The public methods list their own parameters,
 * LevelTail adds the part that level events share, and Send turns the values into text. The
 * session id is static state: SendSessionStart makes a new one, and later events carry it until
 * the next start. Call that method first, since no other sets the id.
 */
using System.Globalization;
using Korvane.Game.Ads.Contracts;
using Korvane.Game.Online.Analytics.Dispatch;
using Parameter = (string Key, object? Value);

namespace Korvane.Game.Online.Analytics;

/// <summary>The events that every back-end gets: sessions, levels, unlocks and the life of an ad.</summary>
public static class CommonEvents
{
    /// <summary>
    /// Fixed-point text with 17 decimals and no exponent, so 0.5 becomes 0.50000000000000000.
    /// </summary>
    private const string FixedPoint = "F17";

    private static string sessionId = "";

    private static Parameter Session => ("session_id", sessionId);

    public static void SendSessionStart()
    {
        // The current tick count in milliseconds, at 10,000 ticks each, so 15,000 ticks would give
        // 1.5. It is set before Send because the start event already carries the new id.
        sessionId = TimeSpan
            .FromTicks(Time.Now.Ticks)
            .TotalMilliseconds.ToString(FixedPoint, CultureInfo.InvariantCulture);
        Send("session_start", Session);
    }

    /// <summary>
    /// Leaves the session id in place, so events sent before the next start still carry the
    /// finished session's id.
    /// </summary>
    public static void SendSessionFinish(int sessionLengthInSeconds) =>
        Send("session_finish", ("time", sessionLengthInSeconds), Session);

    /// <summary>
    /// Optional parameters join the event's own. A key that repeats level_number or session_id, or
    /// level_id when an id is given, makes ToDictionary in Send throw an ArgumentException.
    /// </summary>
    public static void SendLevelStart(
        int levelNumber,
        string? levelId = null,
        IReadOnlyDictionary<string, string>? optionalParameters = null
    ) => Send("level_start", [("level_number", levelNumber), .. LevelTail(levelId, optionalParameters)]);

    /// <summary>
    /// The keys time and status are taken here as well, so the optional parameters must not use
    /// them either.
    /// </summary>
    public static void SendLevelFinish(
        int levelNumber,
        int levelTimeInSeconds,
        LevelResult levelResult,
        string? levelId = null,
        IReadOnlyDictionary<string, string>? optionalParameters = null
    ) =>
        Send(
            "level_finish",
            [
                ("level_number", levelNumber),
                ("time", levelTimeInSeconds),
                ("status", levelResult),
                .. LevelTail(levelId, optionalParameters),
            ]
        );

    /// <summary>
    /// Sub-level events accept no optional parameters, so a caller cannot cause a key clash.
    /// </summary>
    public static void SendSubLevelStart(int levelNumber, int subLevelNumber, string? levelId = null) =>
        Send(
            "sublevel_start",
            [("sublevel_number", subLevelNumber), ("level_number", levelNumber), .. LevelTail(levelId)]
        );

    public static void SendSubLevelFinish(
        int levelNumber,
        int subLevelNumber,
        int matchTimeInSeconds,
        LevelResult matchResult,
        string? levelId = null
    ) =>
        Send(
            "sublevel_finish",
            [
                ("sublevel_number", subLevelNumber),
                ("time", matchTimeInSeconds),
                ("status", matchResult),
                ("level_number", levelNumber),
                .. LevelTail(levelId),
            ]
        );

    [Obsolete("The dashboards no longer show unlocks.")]
    public static void SendUnlockContent(
        int levelNumber,
        UnlockType unlockType,
        string contentCategory,
        string contentName
    ) =>
        Send(
            "unlock_content",
            ("level_number", levelNumber),
            ("unlock_type", unlockType),
            ("category", contentCategory),
            ("name", contentName),
            Session
        );

    /// <summary>
    /// Service and module become part of the event name: service s with module m gives s_m_request.
    /// Sampling compares whole names, so changing either text also changes which blocked entries
    /// match.
    /// </summary>
    public static void SendAdRequest(string serviceName, string adModule, string adIdentifier) =>
        Send($"{serviceName}_{adModule}_request", ("unit_id", adIdentifier), Session);

    public static void SendAdRespond(
        string serviceName,
        string adModule,
        int delay,
        AdActionResultType responseResultType,
        string errorDescription,
        string adIdentifier
    ) =>
        Send(
            $"{serviceName}_{adModule}_answer",
            ("delay", delay),
            ("unit_id", adIdentifier),
            ("status", responseResultType),
            ("error_description", errorDescription),
            Session
        );

    /// <summary>
    /// Only the service goes into this name. Revenue is formatted here because Send's general
    /// conversion can write a small float with an exponent, such as 1E-05.
    /// </summary>
    public static void SendImpressionData(
        string serviceName,
        string impressionJsonData,
        string adIdentifier,
        float revenue
    ) =>
        Send(
            $"af_{serviceName}_ilrd_revenue",
            ("unit_id", adIdentifier),
            ("af_revenue", revenue.ToString(FixedPoint, CultureInfo.InvariantCulture)),
            ("impression_json_data", impressionJsonData),
            Session
        );

    public static void SendAdShow(
        string serviceName,
        string adModule,
        AdActionResultType responseResultType,
        int delay,
        string errorDescription,
        string adIdentifier,
        string placement
    ) =>
        Send(
            $"{serviceName}_{adModule}_show",
            ("delay", delay),
            ("placement", placement),
            ("unit_id", adIdentifier),
            ("status", responseResultType),
            ("error_description", errorDescription),
            Session
        );

    public static void SendAdClick(string serviceName, string adModule, string adIdentifier, string placement) =>
        Send($"{serviceName}_{adModule}_click", ("placement", placement), ("unit_id", adIdentifier), Session);

    public static void SendAdExpire(string serviceName, string adModule, int delay, string adIdentifier) =>
        Send($"{serviceName}_{adModule}_expire", ("unit_id", adIdentifier), ("delay", delay), Session);

    /// <summary>
    /// The eventId is the millisecond part of the current time, from 0 to 999, not a running
    /// number.
    /// </summary>
    public static void SendAdAvailabilityCheck(
        string serviceName,
        string adModule,
        bool adAvailabilityStatus,
        string adPlacement,
        string errorDescription
    ) =>
        Send(
            $"{serviceName}_{adModule}_availability_check",
            ("ad_availability_status", adAvailabilityStatus),
            Session,
            ("placement", adPlacement),
            ("error_description", errorDescription),
            ("eventId", Time.Now.Millisecond)
        );

    private static IEnumerable<Parameter> LevelTail(
        string? levelId,
        IReadOnlyDictionary<string, string>? optionalParameters = null
    )
    {
        yield return Session;
        // A null or empty level id is left out rather than sent without a value.
        if (!string.IsNullOrEmpty(levelId))
            yield return ("level_id", levelId);
        foreach (var (key, value) in optionalParameters ?? new Dictionary<string, string>())
            yield return (key, value);
    }

    /// <summary>
    /// With no manager yet, the null-conditional call skips the conversion too, so the event is
    /// dropped and a duplicate key goes unnoticed. Otherwise values become culture-independent
    /// text, with null as empty text.
    /// </summary>
    private static void Send(string eventName, params Parameter[] parameters) =>
        AnalyticsManager.Instance?.SendEvent(
            eventName,
            parameters.ToDictionary(
                pair => pair.Key,
                pair => Convert.ToString(pair.Value, CultureInfo.InvariantCulture) ?? ""
            )
        );
}
