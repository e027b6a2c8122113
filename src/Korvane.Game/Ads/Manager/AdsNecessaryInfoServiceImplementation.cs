/*
 * Gives the ad manager the player's level and the data deletion state from two services that may
 * not exist yet. Each service is looked up when a property first needs it, and the first
 * successful lookup also connects the matching event. Until that read, the event here stays
 * silent.
 */
using Korvane.Game.Framework;
using Korvane.Game.Framework.Advertising;
using Korvane.Game.Framework.Events;
using Korvane.Game.Framework.Privacy;
using Korvane.Game.Framework.Statistics;

namespace Korvane.Game.Ads.Manager;

/// <summary>Tells the ad manager the framework's level number and whether the player's data were deleted.</summary>
public sealed class AdsNecessaryInfoServiceImplementation : IAdvertisingNecessaryInfo
{
    private IPrivacyManager? privacyManager;
    private IStatisticsManager? statisticsManager;

    public event Action? OnPersonalDataDeletingDetect;

    public event Action<int>? OnPlayerLevelUpdate;

    public bool IsPersonalDataDeleted => PrivacyManager?.WasPersonalDataDeleted ?? false;

    /// <summary>-1 without statistics.</summary>
    public int CurrentPlayerLevel => StatisticsManager?.CurrentLevelNumber ?? -1;

    private IPrivacyManager? PrivacyManager
    {
        get
        {
            // A failed lookup is not remembered, so each read tries again. Once found, the service
            // is kept and this block is skipped, which keeps the subscription single.
            if (privacyManager is null && Services.GetService<IPrivacyManager>() is { } found)
            {
                privacyManager = found;
                EventDispatcher.Subscribe<PrivacyPersonalDataDeletingDetected>(_ =>
                    OnPersonalDataDeletingDetect?.Invoke()
                );
            }
            return privacyManager;
        }
    }

    private IStatisticsManager? StatisticsManager
    {
        get
        {
            if (statisticsManager is null && Services.GetService<IStatisticsManager>() is { } found)
            {
                statisticsManager = found;
                // Passes on CurrentPlayerLevel, read afresh, rather than the event's own argument.
                found.OnCurrentLevelChanged += _ => OnPlayerLevelUpdate?.Invoke(CurrentPlayerLevel);
            }
            return statisticsManager;
        }
    }
}
