/*
 * Wraps the settings of AppsFlyer, Firebase and Amplitude in their service implementors and
 * returns them as one settings object, which ApplicationConfigurator registers before it queues
 * the AnalyticsManager. Nothing is cached, so a further call builds new implementors.
 */
using Korvane.Game.Online.Amplitude;
using Korvane.Game.Online.Analytics.Dispatch;
using Korvane.Game.Online.Attribution;
using Korvane.Game.Online.Firebase;
using Modules.AmplitudeAnalytics;
using Modules.AppsFlyer;
using Modules.Firebase;

namespace Korvane.Game.Flow.Boot;

/// <summary>The analytics back-ends, in the order they start.</summary>
public static class AnalyticsConfigurator
{
    public static AnalyticsManagerSettings GetConfig() =>
        new(
            new AppsFlyerAnalyticsServiceImplementor(ZkAppsFlyerSettings.GetAppsFlyerSettings()),
            new FirebaseAnalyticsServiceImplementor(ZkFirebaseSettings.Instance),
            new AmplitudeAnalyticsServiceImplementor(AmplitudeSettings.Instance)
        );
}
