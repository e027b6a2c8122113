using Korvane.Game.Foundation.Timers;

namespace Korvane.Game.Menus.Chests;

/// <summary>Victories earn medals, and medals buy a chain of chests, which starts over after a cooldown.</summary>
public interface IChestService
{
    /// <summary>Medals were added, a chest was opened, or the cooldown ended.</summary>
    event Action? OnRefreshed;

    string CurrentBonusChestId { get; }
    int CurrentMedalsCount { get; }
    int VictoryMedalsBonus { get; }

    /// <summary>Whether the last <see cref="TryAddMedals"/> added any.</summary>
    bool HasAchievedMedal { get; }

    UpdatableTimer CooldownTimer { get; }

    /// <summary>Refused during the cooldown, and when the medals held are all that the chain can use.</summary>
    bool TryAddMedals(int medalsCount);

    Chest GetChest(string chestId);
    ChestData GetData(string chestId);

    /// <summary>None until a chest is opened in this run.</summary>
    string? GetLastOpenedChestId();

    /// <summary>Ends the cooldown on the next frame.</summary>
    void ResetChestsCooldown();

    void ResetChests();

    /// <summary>Takes the price and moves the chain on. Drawing and paying the contents is up to the caller.</summary>
    bool TryOpenChest(Chest chest);
}

/// <summary>One kind of chest, and whether the player can buy it now.</summary>
public sealed class Chest(ChestConfig config, IChestService service)
{
    public string Id => config.Id;

    public int PriceMedals => config.ChestMedalsPrice;

    public bool IsEnoughMedals => service.CurrentMedalsCount >= PriceMedals;

    public bool IsTimerWorking => service.CooldownTimer.IsTimerWorking;

    public bool CanBeBought => IsEnoughMedals && !IsTimerWorking;
}

/// <summary>The chests are misconfigured, or one that does not exist was asked for.</summary>
public sealed class ChestServiceException(string message) : Exception(message);
