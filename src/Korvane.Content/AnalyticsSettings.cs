using Korvane.Game.Framework.AbTests;
using Korvane.Game.Online.Amplitude;
using Korvane.Game.Online.Attribution;
using Korvane.Game.Online.Firebase;

namespace Korvane.Content;

/// <summary>What the analytics back-ends are built with. Their keys come from the settings file, not from here.</summary>
public static class AnalyticsSettings
{
    public static readonly ZkFirebaseSettings Firebase = new() { shouldSendGameAnalytics = true };

    public static readonly AmplitudeSettings Amplitude = new() { shouldSendGameAnalytics = true };

    public static readonly ZkAppsFlyerSettings Attribution = new() { appID = "example.korvane.game" };

    /// <summary>The game names all of its A/B test data itself, so the framework needs none of its own.</summary>
    public static readonly RequiredAbDataStorage RequiredAbData = new();
}
