using Korvane.Game.Data;
using Korvane.Game.Foundation;

namespace Korvane.Game.Menus.Items;

/// <summary>Cards that add up to the next level of one thing.</summary>
public interface ICardsUpgradable
{
    int CurrentCards { get; }

    /// <summary>The cards that the next level asks; for a thing not owned yet, those of its first level-up.</summary>
    int CardsToUpgrade { get; }

    int CurrentLevel { get; }
}

/// <summary>Cards that upgrade one tank.</summary>
public sealed class TankCardItem : TankItem, ICountableContentItem, ICardsUpgradable
{
    public override int SortPriority => 1000;

    public override bool IsAvailable => IsUnlocked && !IsFullyUpgraded;

    public bool IsFullyUpgraded => CachedServices.Tanks.IsMaxLevelReached(TankId);

    public int CurrentCards => CachedServices.TanksUpgrade.GetTankCardsCount(TankId);

    /// <summary>A tank that is not owned yet starts at level 1 once it is: its cards count towards that level's price.</summary>
    public int CardsToUpgrade =>
        IsUnlocked
            ? CachedServices.TanksUpgrade.GetCardsCountToLevelUp(TankId)
            : CachedServices
                .ExternalGameSettingsService.TanksUpgradeContainer.GetConfigsByTankId(TankId)
                .GetConfigByLevel(GameConstants.LockedTankLevel + 1)
                .CardsCount;

    public int CurrentLevel => CachedServices.Tanks.GetTankLevel(TankId);

    public void ApplyPrize(int count, string eventSource) =>
        CachedServices.TanksUpgrade.AddTankCards(RequiredTankId, count, eventSource);

    public string GetFormattedRewardString(int count) => Name;
}
