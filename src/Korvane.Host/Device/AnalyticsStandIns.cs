/*
 * Answers the calls of the analytics SDKs by class and method name, turning each positional
 * argument array into a JSON line. Handlers pick the arguments they need and pass them to Event,
 * Property or Fact, which shape the entry and append it to the EventFile of that SDK. Calls that
 * expect an answer get it through a proxy on the main thread. Settings that would change nothing
 * in the files are accepted and dropped.
 */
using System.Text.Json.Nodes;
using Korvane.Engine.Platform;

namespace Korvane.Host.Device;

/// <summary>
/// The analytics SDKs of a phone. Each starts with success and keeps, in a file of the profile, the events and user
/// facts it would have sent; none sends anything off the machine.
/// </summary>
public static class AnalyticsStandIns
{
    public const string FirebaseFile = "firebase.jsonl";
    public const string AmplitudeFile = "amplitude.jsonl";
    public const string AttributionFile = "appsflyer.jsonl";

    /// <summary>
    /// An iterator, so the files and classes are made as the result is enumerated. Enumerate it
    /// once: a second pass would build new EventFile objects, with locks of their own, over the
    /// same paths.
    /// </summary>
    public static IEnumerable<HostClass> Create(string? folder)
    {
        // A null folder gives null paths, with which EventFile.Append returns at once, so the SDKs
        // still answer but keep nothing.
        string? PathOf(string name) => folder is null ? null : Path.Combine(folder, "analytics", name);
        // The files share a folder, and so a failure: a folder that takes no files is told of once, not once a file.
        var keeping = new FailureStreak();
        var firebase = new EventFile(PathOf(FirebaseFile), keeping);
        var amplitude = new EventFile(PathOf(AmplitudeFile), keeping);
        var attribution = new EventFile(PathOf(AttributionFile), keeping);

        yield return new HostClass("sdk.firebase.App")
            .Method(
                "CheckAndFixDependencies",
                arguments =>
                {
                    // Read before the hand-over to the main thread, so an argument of the wrong
                    // kind throws to the caller. A null proxy is allowed and gets no answer. A
                    // caller already on the main thread is answered before this method returns.
                    var answer = ActivityStandIn.Argument<IHostProxy>(arguments, 0);
                    ActivityStandIn.OnMainThread(() => answer?.Invoke(ActivityStandIn.CallbackMethod, ["Available"]));
                }
            )
            .Method("SetLogLevel", _ => { });
        // LogEvent takes the parameter names from argument 1 and the values from argument 3,
        // unlike Amplitude below, whose values are argument 2. Names [a, b] with values [1] keep
        // only a, as pairs stop at the shorter array.
        yield return new HostClass("sdk.firebase.Analytics")
            .Method("SetAnalyticsCollectionEnabled", arguments => Fact(firebase, "collection", arguments[0]))
            .Method(
                "LogEvent",
                arguments =>
                    Event(
                        firebase,
                        ActivityStandIn.Text(arguments, 0),
                        EventFile.Parameters(arguments[1], arguments[3])
                    )
            )
            .Method("SetUserProperty", arguments => Property(firebase, arguments))
            .Method("SetUserId", arguments => Fact(firebase, "user_id", arguments[0]))
            .Method("SetCurrentScreen", arguments => Fact(firebase, "screen", arguments[0]));
        // Only exceptions are kept, in the Firebase file among its events; custom keys and the
        // user id are dropped.
        yield return new HostClass("sdk.firebase.Crashlytics")
            .Method("SetCustomKey", _ => { })
            .Method("SetUserId", _ => { })
            .Method("LogException", arguments => Fact(firebase, "exception", arguments[0]));
        yield return new HostClass("sdk.amplitude.Amplitude")
            .Method("Init", _ => Fact(amplitude, "started", true))
            .Method("SetServerUrl", _ => { })
            .Method("SetLogging", _ => { })
            .Method("TrackSessionEvents", arguments => Fact(amplitude, "session_events", arguments[0]))
            .Method(
                "LogEvent",
                arguments =>
                    Event(
                        amplitude,
                        ActivityStandIn.Text(arguments, 0),
                        EventFile.Parameters(arguments[1], arguments[2])
                    )
            )
            .Method("SetUserProperty", arguments => Property(amplitude, arguments))
            .Method("SetUserId", arguments => Fact(amplitude, "user_id", arguments[0]));
        yield return Attribution(attribution);
    }

    /// <summary>The attribution SDK in the host layer: it starts with success and reports no campaign.</summary>
    private static HostClass Attribution(EventFile file) =>
        new HostClass("com.dodorezu.ZkAppsFlyerManager.ZkAppsFlyerManager")
            .Method("ZkAppsFlyerSetUserConsent", arguments => Fact(file, "consent", arguments[0]))
            .Method(
                "ZkAppsFlyerInit",
                arguments =>
                {
                    // Both proxies are read before the user id is written, so a call with a bad
                    // proxy fails without leaving a line.
                    var started = ActivityStandIn.Argument<IHostProxy>(arguments, 3);
                    var conversion = ActivityStandIn.Argument<IHostProxy>(arguments, 4);
                    Fact(file, "user_id", arguments[1]);
                    ActivityStandIn.OnMainThread(() =>
                    {
                        // Both answers go out in one piece of work, so the report of the start
                        // comes before the conversion data.
                        started?.Invoke(ActivityStandIn.CallbackMethod, [1, ""]);
                        conversion?.Invoke(ActivityStandIn.CallbackMethod, [""]);
                    });
                }
            )
            .Method(
                "ZkAppsFlyerLogRichEvent",
                arguments =>
                    Event(file, ActivityStandIn.Text(arguments, 0), EventFile.Parameters(arguments[2], arguments[3]))
            )
            .Method("ZkAppsFlyerGetUserID", _ => "")
            .Method("ZkAppsFlyerGetCampaignName", _ => "")
            .Method("ZkAppsFlyerSetCustomerUserId", arguments => Fact(file, "customer_id", arguments[0]));

    /// <summary>
    /// Absent parameters become an empty object, so an event line has both keys in either case. The
    /// parameters must be a freshly built object, as a JSON node can have only one parent.
    /// </summary>
    private static void Event(EventFile file, string? name, JsonObject? parameters) =>
        file.Append(new JsonObject { ["event"] = name, ["parameters"] = parameters ?? new JsonObject() });

    private static void Property(EventFile file, object?[] arguments) =>
        file.Append(
            new JsonObject
            {
                ["property"] = ActivityStandIn.Text(arguments, 0),
                ["value"] = ActivityStandIn.Text(arguments, 1),
            }
        );

    /// <summary>
    /// Values are kept as text, whatever their type: true is written as the string "True". A null
    /// value is written as JSON null.
    /// </summary>
    private static void Fact(EventFile file, string name, object? value) =>
        file.Append(new JsonObject { [name] = JsonValue.Create(value?.ToString()) });
}
