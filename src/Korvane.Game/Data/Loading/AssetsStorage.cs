using Korvane.Engine.Assets;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Data.Levels;
using Korvane.Game.Foundation.Registries;

namespace Korvane.Game.Data.Loading;

/// <summary>The registries of assets that belong to no one service.</summary>
public sealed class AssetsStorage : DataAsset
{
    public required LevelScenesStorage LevelScenesStorage { get; init; }
    public required CommonTemplatesStorage CommonTemplatesStorage { get; init; }
    public required ReferencesStorageString ParticleSystemsStorage { get; init; }
    public required TankTypeIconStorage TankTypeIconStorage { get; init; }
}

/// <summary>The scene of each type of level.</summary>
public sealed class LevelScenesStorage : ScenesStorage<LevelType>;

/// <summary>The icon of each type of tank.</summary>
public sealed class TankTypeIconStorage : ReferencesStorage<TankType>;
