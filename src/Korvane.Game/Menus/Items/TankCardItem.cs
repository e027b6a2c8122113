using Korvane.Game.Foundation;

namespace Korvane.Game.Menus.Items;

/// <summary>Cards that add up to the next level of one thing.</summary>
public interface ICardsUpgradable
{
    int CurrentCards { get; }

    /// <summary>Has a value only between the first level and the last.</summary>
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

    public int CardsToUpgrade => CachedServices.TanksUpgrade.GetCardsCountToLevelUp(TankId);

    public int CurrentLevel => CachedServices.Tanks.GetTankLevel(TankId);

    public void ApplyPrize(int count, string eventSource) =>
        CachedServices.TanksUpgrade.AddTankCards(RequiredTankId, count, eventSource);

    public string GetFormattedRewardString(int count) => Name;
}
