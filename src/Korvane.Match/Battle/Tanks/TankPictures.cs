using Korvane.Engine.Assets;
using Korvane.Engine.Rendering;

namespace Korvane.Game.Battle.Tanks;

/// <summary>A tank's picture on the selection screen.</summary>
public sealed class TankHangarAssets : DataAsset
{
    public required Sprite HangarIcon { get; init; }
}

/// <summary>A tank's picture on its cards and in rewards.</summary>
public sealed class TankCardAssets : DataAsset
{
    public required Sprite SmallIcon { get; init; }
}

/// <summary>A tank's picture beside the count of cards for its next level.</summary>
public sealed class TankUpgradeAssets : DataAsset
{
    public required Sprite TankCardIcon { get; init; }
}

/// <summary>The picture of a tank's grave, for the result screens.</summary>
public sealed class TankGraveAssets : DataAsset
{
    public required Sprite TankGraveIcon { get; init; }
}
