/*
 * Limits how often a player may double a battle's experience by watching a video. Initialize reads
 * the watch count and the cooldown date from the shared prefs, starts a new round when the old one
 * has run out, and shows or hides the inner video button. A reward from that button runs
 * CountWatch, which updates the prefs and then raises OnRewardAchieved for the owner. Initialize
 * and Deinitialize must be paired, since a second subscription would count one video twice.
 */
using Korvane.Engine.Ui;
using Korvane.Game.Data.Saves;
using Korvane.Game.Ui.Widgets.Videos;

namespace Korvane.Game.Ui.Results.Panels;

/// <summary>What a <see cref="ResultStatsRvButton"/> is set up with.</summary>
public interface IResultStatsRvButtonSettings
{
    IRewardedVideoButtonSettings RvButtonSettings { get; }
    IResultScreenPrefs ResultScreenPrefs { get; }
    bool ShowingMinBattlesCountReached { get; }
}

/// <inheritdoc cref="IResultStatsRvButtonSettings"/>
public sealed class ResultStatsRvButtonSettings : IResultStatsRvButtonSettings
{
    public required IRewardedVideoButtonSettings RvButtonSettings { get; set; }
    public required IResultScreenPrefs ResultScreenPrefs { get; set; }
    public bool ShowingMinBattlesCountReached { get; set; }
}

/// <summary>Offers a video that doubles a battle's experience: once a screen, a few times running, then not for hours.</summary>
public sealed class ResultStatsRvButton : Component
{
    public const int RewardMultiplier = 2;
    public const int CooldownHours = 6;
    public const int AttemptsCount = 5;

    public event Action? OnRewardAchieved;

    public required RewardedVideoButton RewardedVideoButton { get; init; }
    public required Label MultiplierLabel { get; init; }

    /// <summary>What the video multiplies the experience by.</summary>
    public int Multiplier => RewardMultiplier;

    public bool IsAvailable => HasAttempts && !HasCooldown && IsMinBattlesCountReached;
    public int RvWatchesCount => Prefs.RvWatchesCount;

    private IResultStatsRvButtonSettings Settings
    {
        get => field.Required();
        set;
    }

    private IResultScreenPrefs Prefs => Settings.ResultScreenPrefs;
    private bool HasAttempts => RvWatchesCount < AttemptsCount;
    /// <summary>
    /// The stored date is the moment of the fifth watch, so the wait is measured back from now:
    /// stamped at 10:00, it still blocks at 15:59 and stops blocking at 16:00.
    /// </summary>
    private bool HasCooldown => Prefs.LastRvWatchesExpirationDate > Time.Now.AddHours(-CooldownHours);
    private bool IsMinBattlesCountReached => Settings.ShowingMinBattlesCountReached;
    private bool IsNeedResetWatchesCount => !HasAttempts && !HasCooldown;

    public void Initialize(IResultStatsRvButtonSettings settings)
    {
        Settings = settings;
        // Must run before IsAvailable is read below: a spent count of 5 would otherwise keep the
        // button hidden after the cooldown has passed.
        if (IsNeedResetWatchesCount)
            Prefs.RvWatchesCount = 0;

        MultiplierLabel.Text = $"X{Multiplier}";
        RewardedVideoButton.Initialize(settings.RvButtonSettings);
        RewardedVideoButton.SceneObject.IsActive = IsAvailable;
        RewardedVideoButton.OnRewardAchieved += CountWatch;
    }

    public void Deinitialize()
    {
        RewardedVideoButton.OnRewardAchieved -= CountWatch;
        RewardedVideoButton.Deinitialize();
    }

    private void CountWatch()
    {
        RewardedVideoButton.SceneObject.IsActive = false;
        // The count rises only while attempts remain, and only the step from 4 to 5 stamps the
        // date, so earlier watches start no cooldown.
        if (HasAttempts && ++Prefs.RvWatchesCount == AttemptsCount)
            Prefs.LastRvWatchesExpirationDate = Time.Now;
        OnRewardAchieved?.Invoke();
    }
}
