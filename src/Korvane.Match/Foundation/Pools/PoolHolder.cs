namespace Korvane.Game.Foundation.Pools;

/// <summary>The game's three shared pools. Clearing one leaves it usable.</summary>
public static class PoolHolder
{
    public static PoolManager PoolManager => PoolManager.Instance;

    public static Pool GameplayPool => field ??= PoolManager.MakePool(PoolIds.GameplayPool);

    public static Pool MainMenuPool => field ??= PoolManager.MakePool(PoolIds.MainMenuPool);

    public static Pool SoundsPool => field ??= PoolManager.MakePool(PoolIds.SoundsPool);
}

/// <summary>The names of the shared pools.</summary>
public sealed class PoolIds : ConstantsContainer<PoolIds, string>
{
    public const string MainMenuPool = "MainMenuPool";
    public const string GameplayPool = "GameplayPool";
    public const string SoundsPool = "SoundsPool";
}

/// <summary>An authored choice of one of the shared pools.</summary>
public sealed record PoolSelector(string PoolId = PoolIds.GameplayPool)
{
    public static IReadOnlyList<string> AllPoolIds => PoolIds.AllConstantValues;

    public Pool? GetPool() =>
        PoolId switch
        {
            PoolIds.GameplayPool => PoolHolder.GameplayPool,
            PoolIds.MainMenuPool => PoolHolder.MainMenuPool,
            PoolIds.SoundsPool => PoolHolder.SoundsPool,
            _ => null,
        };
}
