/*
 * Loads one sprite per TankLook and wraps it in the card, hangar and upgrade assets. These are
 * named by RosterPaths, the same paths that TankRoster links to, so the two meet by name.
 */
using Korvane.Engine.Rendering;
using Korvane.Game.Battle.Tanks;

namespace Korvane.Content.Tanks;

/// <summary>Each tank as one still picture, three wide by two high, for cards and lists.</summary>
public static class TankPortraits
{
    /// <summary>
    /// Must stay above the lists below: static fields are set in the order they are written, and
    /// those lists read this one.
    /// </summary>
    private static readonly Dictionary<string, Sprite> ById = TankLook.All.ToDictionary(
        look => look.Id,
        look => Art.File(look.DrawingPath)
    );

    public static readonly IReadOnlyList<Sprite> All = [.. ById.Values];

    public static readonly IReadOnlyList<TankCardAssets> Cards =
    [
        .. ById.Select(tank => new TankCardAssets { Name = RosterPaths.TankCard(tank.Key), SmallIcon = tank.Value }),
    ];

    public static readonly IReadOnlyList<TankHangarAssets> Hangars =
    [
        .. ById.Select(tank => new TankHangarAssets
        {
            Name = RosterPaths.TankHangar(tank.Key),
            HangarIcon = tank.Value,
        }),
    ];

    public static readonly IReadOnlyList<TankUpgradeAssets> Upgrades =
    [
        .. ById.Select(tank => new TankUpgradeAssets
        {
            Name = RosterPaths.TankUpgrade(tank.Key),
            TankCardIcon = tank.Value,
        }),
    ];

    /// <summary>
    /// An id that has no TankLook throws a KeyNotFoundException.
    /// </summary>
    public static Sprite Of(string tankId) => ById[tankId];
}
