using Korvane.Game.Foundation.Links;
using Korvane.Game.Menus.Chests;

namespace Korvane.Content.Economy;

/// <summary>The three chests and their chain. What each holds is in the pool of the same id.</summary>
public static class Chests
{
    public const string Common = "ChestCommon";
    public const string Rare = "ChestRare";
    public const string Epic = "ChestEpic";

    public static readonly IReadOnlyList<ChestAssets> Icons =
    [
        .. ChestArt.ById.Select(chest => new ChestAssets { Name = IconPath(chest.Key), UiIcon = chest.Value.Closed }),
    ];

    public static readonly ChestStorage Storage = new()
    {
        Name = "Registries/Chests",
        CooldownHours = 1,

        // Thirty-six victories, so that only a long evening of play runs into the cooldown.
        BonusChestIdsChain = [.. Round, .. Round, .. Round, .. Round],

        // At more than two medals, an average player would go five battles without an upgrade.
        ChestsConfigs =
        [
            new(Common, ChestMedalsPrice: 1),
            new(Rare, ChestMedalsPrice: 2),
            new(Epic, ChestMedalsPrice: 2),
        ],
        ChestsData =
        [
            .. ChestArt.ById.Keys.Select(id => new ChestData(
                id,
                AssetLink.To(OpeningPath(id)),
                AssetLink.To(IconPath(id))
            )),
        ],
    };

    /// <summary>The first victory buys the first chest, which the tutorial counts on.</summary>
    private static string[] Round => [Common, Rare, Common, Rare, Common, Epic];

    /// <summary>The name of the template that plays a chest's opening.</summary>
    public static string OpeningPath(string chestId) => $"ChestOpenings/{chestId}";

    private static string IconPath(string chestId) => $"ChestIcons/{chestId}";
}
