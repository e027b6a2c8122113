/*
 * Answers the ad manager's questions from the save and the privacy service, which it looks up on
 * demand because they may not be registered yet. The first successful lookup of each also
 * subscribes to its changes, so the two events here start to fire only after the matching property
 * has been read.
 */
using Korvane.Game.Data.Pausing;
using Korvane.Game.Data.Saves;
using Korvane.Game.Flow.Boot;
using Korvane.Game.Framework;
using Korvane.Game.Framework.Advertising;
using Korvane.Game.Framework.Events;
using Korvane.Game.Framework.Privacy;
using Korvane.Game.Ui.Fading;

namespace Korvane.Game.Flow.AbTests;

/// <summary>Tells the ad manager the player's level, which is the number of battles played, and whether their data were deleted.</summary>
public sealed class CustomAdvertisingNecessaryInfo : IAdvertisingNecessaryInfo
{
    private const string GdprPauseReason = "GDPR";

    private ICommonPrefs? commonPrefs;
    private IPrivacyManager? privacyManager;

    public event Action<int>? OnPlayerLevelUpdate;

    public event Action? OnPersonalDataDeletingDetect;

    public static ICrossFadeService? CrossFadeService => Services.GetService<ICrossFadeService>();

    public static IGameService? GameService => Services.GetService<IGameService>();

    /// <summary>-1 without the save.</summary>
    public int CurrentPlayerLevel => CommonPrefs?.PlayedBattlesCount ?? -1;

    public bool IsPersonalDataDeleted => PrivacyManager?.WasPersonalDataDeleted ?? false;

    private ICommonPrefs? CommonPrefs
    {
        get
        {
            // The null check keeps this to one subscription per instance; while the save is
            // missing, each read tries again.
            if (commonPrefs is null && Services.GetService<IPlayerPrefsService>()?.Common is { } common)
            {
                commonPrefs = common;
                common.OnPlayedBattlesCountChanged += _ => OnPlayerLevelUpdate?.Invoke(CurrentPlayerLevel);
            }
            return commonPrefs;
        }
    }

    private IPrivacyManager? PrivacyManager
    {
        get
        {
            if (privacyManager is null && Services.PrivacyManager is { } found)
            {
                privacyManager = found;
                // The screen is covered and the game paused before listeners hear of the deletion.
                EventDispatcher.Subscribe<PrivacyPersonalDataDeletingDetected>(_ =>
                {
                    DeleteGdprData();
                    OnPersonalDataDeletingDetect?.Invoke();
                });
            }
            return privacyManager;
        }
    }

    /// <summary>Covers the screen, pauses the game and keeps the application from starting again.</summary>
    public static void DeleteGdprData()
    {
        // A missing fade or game service is skipped, and the flag below is still set.
        CrossFadeService?.FadeInForced();
        GameService?.PauseGame(true, GdprPauseReason);
        ApplicationManager.IsGdprDataDeleted = true;
    }
}
