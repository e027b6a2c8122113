/*
 * Gathers the game's save components behind one service, so that callers reach each kind of saved
 * data through a property. Most components need no settings and are built together with the
 * object. Progression needs the limits of the road, so InitializeService builds it from the
 * external settings, after Common, and only then reports completion. Until that call these two
 * have nothing to hand out, while the others already hold their components.
 */
using Korvane.Game.Foundation;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Data.Saves;

/// <summary>The game's save data, one component for each concern.</summary>
public interface IPlayerPrefsService : IMatchPrefs
{
    ICurrencyPrefs SoftCurrency { get; }
    IChestPrefs Chest { get; }
    ICurrencyPrefs HardCurrency { get; }
    ITimerPrefs Timer { get; }
    ICheatsPrefs Cheats { get; }
    ITankPrefs Tank { get; }
    IWeaponPrefs Weapon { get; }
    IProgressionPrefs Progression { get; }
    IAdsPopupPrefs AdsPopup { get; }
    IAdsPrefs Ads { get; }
    IResultScreenPrefs ResultScreen { get; }
    IRewardPoolPrefs RewardPool { get; }
    ITankSelectionScreenPrefs TankSelectionScreen { get; }
    ITutorialPrefs Tutorial { get; }
}

/// <inheritdoc cref="IPlayerPrefsService"/>
/// <remarks>No write reaches the disk by itself: the application saves the store, and so does deleting a key.</remarks>
[InitQueueService(-100, typeof(IPlayerPrefsService))]
public sealed class PlayerPrefsService : IPlayerPrefsService, IInitializableService
{
    /// <summary>
    /// The backing field is null until InitializeService runs, so the getter goes through
    /// Required() and the property can be declared non-null.
    /// </summary>
    public ICommonPrefs Common
    {
        get => field.Required();
        private set;
    }
    public IProgressionPrefs Progression
    {
        get => field.Required();
        private set;
    }
    public ICurrencyPrefs SoftCurrency { get; } = new SoftCurrencyPrefs();
    public IChestPrefs Chest { get; } = new ChestPrefs();
    public ICurrencyPrefs HardCurrency { get; } = new HardCurrencyPrefs();
    public ITimerPrefs Timer { get; } = new TimerPrefs();
    public ICheatsPrefs Cheats { get; } = new CheatsPrefs();
    public ITankPrefs Tank { get; } = new TankPrefs();
    public IWeaponPrefs Weapon { get; } = new WeaponPrefs();
    public IBattleStatisticPrefs BattleStatistic { get; } = new BattleStatisticPrefs();
    public IAdsPopupPrefs AdsPopup { get; } = new AdsPopupPrefs();
    public IAdsPrefs Ads { get; } = new AdsPrefs();
    public IResultScreenPrefs ResultScreen { get; } = new ResultScreenPrefs();
    public IRewardPoolPrefs RewardPool { get; } = new RewardPoolPrefs();
    public ITankSelectionScreenPrefs TankSelectionScreen { get; } = new TankSelectionScreenPrefs();
    public ITutorialPrefs Tutorial { get; } = new TutorialPrefs();

    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    )
    {
        Common = new CommonPrefs();

        // The external settings must be ready before this service starts: the limits are read once
        // here and handed over as plain numbers, so a later change to them would not reach
        // Progression.
        var road = CachedServices.ExternalGameSettingsService.ProgressionSettings;
        Progression = new ProgressionPrefs(
            road.MaxLevel,
            road.MaxRank,
            road.MaxExperience,
            road.EndlessConfig.MaxCounter,
            road.EndlessConfig.MaxExperience,
            road.EndlessConfig.ExperienceForReward
        );
        // Comes last, so that whoever waits for completion finds both late components in place.
        onCompleteCallback();
    }
}
