using Korvane.Game.Menus.Rewards;

namespace Korvane.Game.Menus.AdRewards;

/// <summary>
/// Four rewards, taken one after the other for a video each. They come back six hours after the last is taken, or on a
/// new calendar day if some were left.
/// </summary>
public interface IAdsPopupService
{
    event Action? OnRewardsRefreshed;

    /// <summary>The pool of each slot.</summary>
    IReadOnlyList<string> RewardPools { get; }

    bool HasCooldown { get; }

    /// <summary>Only while <see cref="HasCooldown"/>.</summary>
    TimeSpan CooldownRemainingTime { get; }

    /// <summary>The next slot to pay; <see cref="MaxSlotsCount"/> when all are taken.</summary>
    int CurrentSlotIndex { get; }

    int MaxSlotsCount { get; }

    /// <summary>The player has played enough battles to be offered videos.</summary>
    bool IsAvailable { get; }

    /// <summary>A cooldown may be skipped once in a calendar day.</summary>
    bool IsSkipTimerButtonAvailable { get; }

    /// <summary>Draws the next slot anew, at the rank that the player had when the slots were refreshed.</summary>
    Reward GetReward();

    void MarkRewardReceived();
    void MarkSkipTimerButtonUsed();
    void RefreshRewardsForced();
}

/// <summary>A slot or a cooldown that does not exist was asked for.</summary>
public sealed class AdsPopupException(string message) : Exception(message);
