/*
 * Runs a chain of bonus chests bought one after another with medals. TryAddMedals brings medals
 * in; TryOpenChest moves one step along the chain or, at its last chest, resets the saved progress
 * and starts a cooldown, during which no medals are accepted. InitializeService must run first,
 * because until then the chest list is empty and the timer is unset. Listeners learn of changes
 * through OnRefreshed.
 */
using Korvane.Game.Data.Saves;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Timers;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Menus.Chests;

/// <inheritdoc cref="IChestService"/>
[InitQueueService(3001, typeof(IChestService))]
public sealed class ChestService : Component, IChestService, IInitializableService
{
    /// <summary>
    /// Held in memory only, so it is null after a restart until a chest is opened.
    /// </summary>
    private string? lastOpenedChestId;

    public event Action? OnRefreshed;

    public required ChestStorage ChestStorage { get; init; }
    public int VictoryMedalsBonus { get; init; } = 1;

    public IReadOnlyList<Chest> AllChests { get; private set; } = [];

    public IReadOnlyList<string> AllChestIds => ChestStorage.AllChestsIds;

    public UpdatableTimer CooldownTimer
    {
        get => field.Required();
        private set;
    }

    /// <summary>
    /// Keeps the outcome of the latest TryAddMedals call, refusals included.
    /// </summary>
    public bool HasAchievedMedal { get; private set; }

    /// <summary>A save from a version with a longer chain stands at the last chest.</summary>
    public int CurrentBonusChestIndex => Math.Min(Saves.OpenedChestsCount, Chain.Count - 1);

    public string CurrentBonusChestId => Chain[CurrentBonusChestIndex];

    public string LastBonusChestId => Chain[^1];

    public int CurrentMedalsCount => Saves.MedalsCount;

    /// <summary>The price of the whole chain.</summary>
    public int MaximumMedals => Chain.Sum(id => GetChest(id).PriceMedals);

    private static IChestPrefs Saves => CachedServices.PlayerPrefs.Chest;

    private IReadOnlyList<string> Chain => ChestStorage.BonusChestIdsChain;

    private bool IsLastChestReached => CurrentBonusChestIndex == Chain.Count - 1;

    private bool IsMaxMedalsReached => CurrentMedalsCount >= MaximumMedals;

    /// <summary>
    /// The last chest can end the intake before the overall cap does: with prices 10, 20 and 30 the
    /// cap is 60, yet the last chest costs 30.
    /// </summary>
    private bool IsLastChestMaxMedalsReached => IsLastChestReached && GetChest(LastBonusChestId).IsEnoughMedals;

    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    )
    {
        // A mismatch between prices and looks throws here and does not go through onErrorCallback.
        if (!ChestStorage.IsValid)
            throw new ChestServiceException("ChestStorage is invalid.");

        AllChests = [.. ChestStorage.ChestsConfigs.Select(config => new Chest(config, this))];
        CooldownTimer = new UpdatableTimer("bonus_chest");
        CooldownTimer.OnEnded += () => OnRefreshed?.Invoke();
        onCompleteCallback();
    }

    public bool TryAddMedals(int medalsCount)
    {
        // Judged on the state before the medals are added; the size of the gain plays no part, and
        // the cap is passed on to AddMedals.
        HasAchievedMedal = !CooldownTimer.IsTimerWorking && !IsMaxMedalsReached && !IsLastChestMaxMedalsReached;
        if (!HasAchievedMedal)
            return false;

        Saves.AddMedals(medalsCount, MaximumMedals);
        OnRefreshed?.Invoke();
        return true;
    }

    public bool TryOpenChest(Chest chest)
    {
        if (!chest.CanBeBought)
            return false;

        // Read before the saves change, because the current id moves on with the opened count.
        lastOpenedChestId = CurrentBonusChestId;
        if (IsLastChestReached)
        {
            // The last chest resets the medals instead of paying its price, and the chain starts
            // over: with three chests the index goes 0, 1, 2, 0.
            Saves.ResetMedalsAndOpenedChests();
            CooldownTimer.StartHours(ChestStorage.CooldownHours);
        }
        else
        {
            Saves.TakeMedals(chest.PriceMedals);
            Saves.IncreaseOpenedChestsCount();
        }
        OnRefreshed?.Invoke();
        return true;
    }

    public Chest GetChest(string chestId) =>
        AllChests.FirstOrDefault(chest => chest.Id == chestId)
        ?? throw new ChestServiceException($"Chest not found (id: {chestId})");

    public ChestData GetData(string chestId) => ChestStorage.GetData(chestId);

    public string? GetLastOpenedChestId() => lastOpenedChestId;

    /// <summary>
    /// Ends a running cooldown but leaves the medals and the opened count alone.
    /// </summary>
    public void ResetChestsCooldown()
    {
        if (CooldownTimer.IsTimerWorking)
            CooldownTimer.CompleteForced(0);
    }

    /// <summary>Tells the chest button at once: without a running cooldown nothing else would.</summary>
    public void ResetChests()
    {
        // Comes before the timer is completed, so a handler of the timer's end finds the progress
        // already reset.
        Saves.ResetMedalsAndOpenedChests();
        ResetChestsCooldown();
        OnRefreshed?.Invoke();
    }
}
