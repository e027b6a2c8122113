using Korvane.Engine.Assets;
using Korvane.Engine.Rendering;
using Korvane.Game.Foundation.Links;

namespace Korvane.Game.Menus.Chests;

/// <summary>The kinds of chest, and the order in which medals buy them.</summary>
public sealed class ChestStorage : DataAsset
{
    /// <summary>The rest after the chain's last chest.</summary>
    public required int CooldownHours { get; init; }

    /// <summary>An id may appear more than once.</summary>
    public required IReadOnlyList<string> BonusChestIdsChain { get; init; }

    public required IReadOnlyList<ChestConfig> ChestsConfigs { get; init; }
    public required IReadOnlyList<ChestData> ChestsData { get; init; }

    public IReadOnlyList<string> AllChestsIds => [.. ChestsConfigs.Select(config => config.Id)];

    /// <summary>Every chest has both a price and looks.</summary>
    public bool IsValid => AllChestsIds.ToHashSet().SetEquals(ChestsData.Select(data => data.Id));

    public ChestConfig GetConfig(string id) =>
        ChestsConfigs.FirstOrDefault(config => config.Id == id)
        ?? throw new ChestServiceException("Chest config not found");

    public ChestData GetData(string id) =>
        ChestsData.FirstOrDefault(data => data.Id == id)
        ?? throw new ChestServiceException($"Chest data not found (id: {id})");
}

/// <summary>A chest's price. Its id is also that of the pool that fills it.</summary>
public sealed record ChestConfig(string Id, int ChestMedalsPrice);

/// <summary>A chest's looks: the template that plays its opening, and its <see cref="ChestAssets"/>.</summary>
public sealed record ChestData(string Id, IAssetLink ChestUIOpenAnimationTemplate, IAssetLink ChestUiIconTemplate);

/// <summary>A chest's button on the main screen.</summary>
public sealed record ChestButtonData(string Id, IAssetLink ChestUiButtonTemplate);

/// <summary>A chest's picture in a reward.</summary>
public sealed class ChestAssets : DataAsset
{
    public required Sprite UiIcon { get; init; }
}
