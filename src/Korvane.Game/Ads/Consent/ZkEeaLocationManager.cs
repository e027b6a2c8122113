using Korvane.Game.Online.Bridge;

namespace Korvane.Game.Ads.Consent;

/// <summary>Asks the host whether the user is in the European Economic Area; every caller waiting meanwhile gets the one answer.</summary>
public sealed class ZkEeaLocationManager
{
    public const string METHOD_REQUEST_LOCATION = "ZkEEALocationManagerRequestLocation";
    public const string METHOD_IS_IN_EEA_OR_UNKNOWN = "ZkEEALocationManagerIsLocationInEEAOrUknown";
    public const string METHOD_IS_LOCATION_RECEIVED = "ZkEEALocationManagerIsLocationReceived";

    private static readonly List<Action<bool>?> requestCallbacks = [];
    private static bool isRequestAvailable = true;

    private ZkEeaLocationManager() { }

    public static bool IsLocationInEeaOrUnknown =>
        ZkAndroidJavaSingletone<ZkEeaLocationManager>.CallStatic<bool>(METHOD_IS_IN_EEA_OR_UNKNOWN);

    public static bool IsLocationReceived =>
        ZkAndroidJavaSingletone<ZkEeaLocationManager>.CallStatic<bool>(METHOD_IS_LOCATION_RECEIVED);

    /// <summary>The answer comes on the main thread.</summary>
    public static void RequestIsEeaLocation(Action<bool>? callback)
    {
        requestCallbacks.Add(callback);
        if (!isRequestAvailable)
            return;
        isRequestAvailable = false;
        ZkAndroidJavaSingletone<ZkEeaLocationManager>.CallStatic(
            METHOD_REQUEST_LOCATION,
            ZkPrivacySettings.PublisherId,
            // The host layer takes whole seconds.
            (int)MathF.Ceiling(ZkPrivacySettings.MaxSecondsBeforeEeaLocationResponse),
            ZkAndroidJavaCallback.ProxyCallback(LocationReceived, 0)
        );
    }

    private static void LocationReceived(bool isEea)
    {
        // Callbacks added by those called are called too.
        for (var i = 0; i < requestCallbacks.Count; i++)
            requestCallbacks[i]?.Invoke(isEea);
        requestCallbacks.Clear();
        isRequestAvailable = true;
    }
}
