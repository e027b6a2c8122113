using Korvane.Game.Battle.Tanks.Inventories;

namespace Korvane.Game.Battle;

/// <summary>
/// What a developer wants changed in a battle, as the application's cheat menu and battle emulator set it. A reader
/// that finds a value unset (none, or an empty id) uses its own configuration. Nothing here is saved.
/// </summary>
public static class DeveloperOverrides
{
    /// <summary>Raised on every write of <see cref="EnableBackground"/>, changed or not.</summary>
    public static event Action? OnBackgroundStateChanged;

    /// <summary>The developer asks for the acting tank to die at once.</summary>
    public static event Action? OnCurrentTankKillRequested;

    /// <summary>The developer asks for a crate to drop now.</summary>
    public static event Action? OnBoxSpawnRequested;

    public static bool EnableBackground
    {
        get;
        set
        {
            field = value;
            OnBackgroundStateChanged?.Invoke();
        }
    } = true;

    public static bool? isPlayerControlledLeftTank { get; set; }
    public static bool? isPlayerControlledRightTank { get; set; }
    public static InventoryType CurrentInventoryType { get; set; }
    public static string? LeftTankId { get; set; }
    public static string? RightTankId { get; set; }
    public static int? LeftAiDifficulty { get; set; }
    public static int? RightAiDifficulty { get; set; }
    public static int? LeftTankUpgradesLevel { get; set; }
    public static int? RightTankUpgradesLevel { get; set; }

    public static float? AiStepLength { get; set; }
    public static float? AiAngleSpread { get; set; }
    public static float? AiStrengthSpread { get; set; }
    public static float? AiPointSelectionAccuracy { get; set; }
    public static float? AiWeaponBoxWeight { get; set; }
    public static float? AiPointAimWeight { get; set; }
    public static float? AiMineWeight { get; set; }
    public static float? AiAffectWeight { get; set; }
    public static float? AiBonusBoxWeight { get; set; }
    public static float? AiDamagedTankWeight { get; set; }
    public static float? AiDistancePriorityWeight { get; set; }
    public static float? AiNearEnemyDistanceWeight { get; set; }
    public static float? AiMinTankWorldDistance { get; set; }

    public static string? ColorSchemeId { get; set; }
    public static int? TerrainAnimalMaxCount { get; set; }
    public static int? NoSpawnExtent { get; set; }
    public static string? PreAssembledTerrainId { get; set; }

    public static void RequestCurrentTankKill() => OnCurrentTankKillRequested?.Invoke();

    public static void RequestBoxSpawn() => OnBoxSpawnRequested?.Invoke();
}
