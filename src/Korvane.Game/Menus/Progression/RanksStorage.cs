using Korvane.Engine.Assets;
using Korvane.Engine.Rendering;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Foundation.Registries;

namespace Korvane.Game.Menus.Progression;

/// <summary>Every rank, in rank order.</summary>
public sealed class RanksStorage : ConfigsListStorage<int, RankConfig>;

/// <summary>A rank's name, and the link to its <see cref="RankAssets"/>.</summary>
public sealed record RankConfig(int ID, IAssetLink RankAssetsReference, string LocalizationNameKey) : IStorageable<int>
{
    public int Key => ID;
}

/// <summary>How the main screen and the progression screen show one rank.</summary>
public sealed class RankAssets : DataAsset
{
    public required Sprite Icon { get; init; }
    public required Template ProgressionPanelTemplate { get; init; }
    public required Template ProgressionSegmentTemplate { get; init; }
    public required Template RankLabelTemplate { get; init; }
}
