using Korvane.Game.Battle.Terrain;
using Korvane.Game.Foundation.Registries;

namespace Korvane.Content.Battlefields;

/// <summary>The grounds that battles are fought on. Each has level footing where the tanks start, about 140 units apart.</summary>
public static class Terrains
{
    /// <summary>Where the left tank starts, as a fraction of the ground's length.</summary>
    public const float LeftStart = 0.28f;

    public const float RightStart = 0.72f;

    /// <summary>Rolling hills with a clear line of fire: any shot will do.</summary>
    public static readonly Template<TerrainController> Meadow = TerrainRecipe.Through(
        "Meadow",
        [(-138, 7), (-108, -2), (-70, 8), (-28, -3), (2, 3), (30, -4), (70, 9), (108, -1), (136, 6), (160, 2)]
    );

    /// <summary>Two plateaus and a gorge that swallows short shots, and tanks whose rim gives way.</summary>
    public static readonly Template<TerrainController> Canyon = TerrainRecipe.Through(
        "Canyon",
        [
            (-140, 18),
            (-118, 17),
            (-100, 11),
            (-44, 12),
            (-33, 7),
            (-23, -17),
            (-8, -22),
            (9, -21),
            (22, -15),
            (32, 7),
            (44, 12),
            (100, 11),
            (120, 19),
            (142, 18),
            (160, 2),
        ]
    );

    /// <summary>A mountain between the tanks: lob over it, or dig through.</summary>
    public static readonly Template<TerrainController> Summit = TerrainRecipe.Through(
        "Summit",
        [
            (-136, 9),
            (-104, -4),
            (-54, -5),
            (-34, 7),
            (-20, 15),
            (-3, 37),
            (9, 29),
            (20, 20),
            (36, 4),
            (54, -5),
            (104, -4),
            (134, 10),
            (160, 1),
        ]
    );

    /// <summary>A bowl with nowhere to hide, whose walls catch long shots right behind the target.</summary>
    public static readonly Template<TerrainController> Basin = TerrainRecipe.Through(
        "Basin",
        [
            (-122, 21),
            (-103, 14),
            (-86, 0),
            (-56, -2),
            (-28, -15),
            (0, -19),
            (30, -14),
            (56, -2),
            (86, 0),
            (104, 16),
            (126, 24),
            (160, 14),
        ]
    );

    /// <summary>Steps that climb to the right: one side fires uphill from under cover, the other down from a ledge.</summary>
    public static readonly Template<TerrainController> Terraces = TerrainRecipe.Through(
        "Terraces",
        [
            (-134, 4),
            (-102, -10),
            (-52, -10),
            (-36, 0),
            (-14, 1),
            (2, 10),
            (26, 11),
            (44, 21),
            (98, 22),
            (120, 30),
            (160, 26),
        ]
    );

    /// <summary>Hollows behind narrow crags, which stop flat shots until they are blown away.</summary>
    public static readonly Template<TerrainController> Crags = TerrainRecipe.Through(
        "Crags",
        [
            (-146, 15),
            (-133, 1),
            (-118, 21),
            (-105, 4),
            (-92, -3),
            (-52, -3),
            (-41, 2),
            (-31, 14),
            (-17, -3),
            (-1, 22),
            (15, -4),
            (30, 14),
            (41, 2),
            (52, -3),
            (92, -3),
            (105, 4),
            (119, 22),
            (134, 2),
            (147, 14),
            (160, 3),
        ]
    );

    /// <summary>Nearly flat, so that the first drive and the first shot cannot go wrong.</summary>
    public static readonly Template<TerrainController> FiringRange = TerrainRecipe.Through(
        "FiringRange",
        [(-132, 6), (-100, 1), (-36, 1), (0, -2), (36, 1), (100, 1), (134, 7), (160, 3)]
    );

    public static readonly ReferencesStorageString Common = Storage(
        "common",
        Meadow,
        Canyon,
        Summit,
        Basin,
        Terraces,
        Crags
    );

    public static readonly ReferencesStorageString Tutorial = Storage("tutorial", FiringRange);

    private static ReferencesStorageString Storage(string name, params Template[] terrains) =>
        new()
        {
            Name = $"Terrains/Lists/{name}",
            References =
            [
                .. terrains.Select(terrain => new AssetLinkWrapper<string>(Path.GetFileName(terrain.Name), terrain)),
            ],
        };
}
