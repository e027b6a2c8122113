using Korvane.Game.Battle.Tanks;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Links;

namespace Korvane.Game.Menus.Items;

/// <summary>An item that is shown with the icon of a tank type.</summary>
public interface ITankTypeIconLoadable
{
    IAssetLink TankTypeIconLink { get; }
}

/// <summary>An item that stands for one tank, and takes its name and picture.</summary>
public abstract class TankItem : ContentItem, IConditional, ITankTypeIconLoadable
{
    public required string TankId { get; init; }

    public TankConfig TankConfig => CachedServices.Tanks.GetConfig(TankId);

    public TankRarity Rarity => TankConfig.Rarity;

    public bool IsUnlocked => CachedServices.Tanks.IsTankUnlocked(TankId);

    public override string Name => Texts.GetTextForKey(TankConfig.NameLocalizationKey);

    public override IAssetLink IconAssetLink => TankConfig.TankChestAssets;

    public IAssetLink TankTypeIconLink =>
        CachedServices.AssetsLoader.Storage.TankTypeIconStorage.TakeAssetLink(TankConfig.TankType);

    public abstract bool IsAvailable { get; }

    protected string RequiredTankId =>
        TankId.Length > 0 ? TankId : throw new ContentException($"Tank Id not set for {this}");
}

/// <summary>The tank itself.</summary>
public sealed class TankUnlockItem : TankItem, IUncountableContentItem
{
    /// <summary>Its text takes the tank's name as {0}.</summary>
    public required string FormattedRewardLocalizationKey { get; init; }

    public override int SortPriority => 3000;

    public override bool IsAvailable => !IsUnlocked;

    public void ApplyPrize(string eventSource)
    {
        if (!CachedServices.Tanks.TryUnlockTank(RequiredTankId))
            throw new ContentException($"Can not unlock tank (id: {TankId})");
    }

    public string GetFormattedRewardString() => Texts.GetTextForKey(FormattedRewardLocalizationKey, Name);
}
