using Korvane.Game.Ads.Contracts;
using Korvane.Game.Battle.Tanks.Inventories;

namespace Korvane.Game.DevTools;

/// <summary>
/// What the cheat menu and the battle emulator want changed. A reader that finds a value unset (none, or an empty id)
/// uses its own configuration. Nothing here is saved.
/// </summary>
public static class OverrideDevContentProperties
{
    // A switch raises its event on every write, changed or not.
    public static event Action? OnBackgroundStateChanged;
    public static event Action? OnTerrainAffectsVfxStateChanged;
    public static event Action? OnUiAffectsVfxStateChanged;
    public static event Action? OnShowPresetsInfoStateChanged;

    public static bool EnableBackground
    {
        get;
        set => Switch(out field, value, OnBackgroundStateChanged);
    } = true;

    public static bool EnableTerrainAffectsVfx
    {
        get;
        set => Switch(out field, value, OnTerrainAffectsVfxStateChanged);
    } = true;

    public static bool EnableUiAffectsVfx
    {
        get;
        set => Switch(out field, value, OnUiAffectsVfxStateChanged);
    } = true;

    public static bool ShowPresetsInfo
    {
        get;
        set => Switch(out field, value, OnShowPresetsInfoStateChanged);
    }

    public static Color? BackgroundColor { get; set; }
    public static float? CameraZoom { get; set; }
    public static bool? IsExitButtonEnabled { get; set; }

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

    public static float? PlayerWinRate { get; set; }
    public static int? PlayerWinStreak { get; set; }
    public static int? PlayerLoseStreak { get; set; }

    public static string? ColorSchemeId { get; set; }
    public static int? TerrainAnimalMaxCount { get; set; }
    public static int? NoSpawnExtent { get; set; }
    public static string? PreAssembledTerrainId { get; set; }

    public static bool? IsAdsDisabled { get; set; }
    public static AdActionResultType? RvButtonResultOverride { get; set; }

    private static void Switch(out bool state, bool value, Action? changed)
    {
        state = value;
        changed?.Invoke();
    }
}
