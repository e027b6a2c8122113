/*
 * Sets which analytics events are sampled, and how strongly, for each back-end, found by its type
 * name as a string key.
 */
using Korvane.Game.Framework.AbTests;

namespace Korvane.Game.Flow.AbTests;

/// <summary>The events that the Amplitude back-end hears from only a sample of players.</summary>
public sealed class AmplitudeSamplingAbTestData : SamplingAbTestData
{
    /// <summary>
    /// Keeps the inherited list up to and including "max_video_close" and adds one event: found at
    /// index 4, it keeps five. If it is absent, IndexOf gives -1 and nothing inherited is kept.
    /// </summary>
    public AmplitudeSamplingAbTestData() =>
        SamplingDropEvents = [
            .. base.SamplingDropEvents.Take(SamplingDropEvents.IndexOf("max_video_close") + 1),
            "af_mopub_ilrd_revenue",
        ];
}

/// <summary>The game's sampling of each analytics back-end.</summary>
public sealed class CustomModulesSamplingAbTestData : ModulesSamplingAbTestData
{
    public CustomModulesSamplingAbTestData()
    {
        IsSamplingMigrationAllowed = false;
        // AppsFlyer keeps the defaults of its data type, while Firebase drops nothing.
        SamplingTestDataPerModule = new()
        {
            ["Modules.AppsFlyer.AppsFlyerAnalyticsServiceImplementor"] = new(),
            ["Modules.Firebase.FirebaseAnalyticsServiceImplementor"] = new()
            {
                SamplingDropPercent = 0,
                SamplingDropEvents = [],
            },
            ["Modules.AmplitudeAnalytics.AmplitudeAnalyticsServiceImplementor"] = new AmplitudeSamplingAbTestData
            {
                SamplingDropPercent = 100,
            },
        };
    }
}
