/*
 * Gives the developer tools one static place to read and write their overrides. Many properties
 * forward to DeveloperOverrides and hold no copy, so there is no second value to keep in step; the
 * rest are stored here. The switches stored here go through Switch, which writes the value and
 * then raises the matching event. As the state is static, an override stays in force until
 * something writes it again or the process ends.
 */
using Korvane.Game.Ads.Contracts;
using Korvane.Game.Battle;
using Korvane.Game.Battle.Tanks.Inventories;

namespace Korvane.Game.DevTools;

/// <summary>
/// What the cheat menu and the battle emulator want changed. A reader that finds a value unset (none, or an empty id)
/// uses its own configuration. Nothing here is saved. What a battle reads is kept by <see cref="DeveloperOverrides"/>.
/// </summary>
public static class OverrideDevContentProperties
{
    // A switch raises its event on every write, changed or not.
    public static event Action? OnBackgroundStateChanged
    {
        // Handlers are passed on to DeveloperOverrides, so this class holds none of them and
        // cannot raise the event itself.
        add => DeveloperOverrides.OnBackgroundStateChanged += value;
        remove => DeveloperOverrides.OnBackgroundStateChanged -= value;
    }

    /// <summary>
    /// Static events keep their subscribers reachable, so an object with a shorter life than the
    /// game has to remove its handler.
    /// </summary>
    public static event Action? OnTerrainAffectsVfxStateChanged;
    public static event Action? OnUiAffectsVfxStateChanged;
    public static event Action? OnShowPresetsInfoStateChanged;

    public static bool EnableBackground
    {
        get => DeveloperOverrides.EnableBackground;
        // Forwarded and not sent through Switch, because both the flag and its event belong to
        // DeveloperOverrides.
        set => DeveloperOverrides.EnableBackground = value;
    }

    public static bool EnableTerrainAffectsVfx
    {
        get;
        // The initial true goes straight to the backing field, so it raises no event; only later
        // writes do.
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
        // Has no initial value and so starts as false, unlike the two switches above.
        set => Switch(out field, value, OnShowPresetsInfoStateChanged);
    }

    /// <summary>
    /// No event goes with this value or the two below it, so a reader notices a change only by
    /// reading again.
    /// </summary>
    public static Color? BackgroundColor { get; set; }
    public static float? CameraZoom { get; set; }
    /// <summary>
    /// Has three states: null leaves the choice to the reader's configuration, while true and false
    /// both override it. Writing false is therefore not the same as clearing the override.
    /// </summary>
    public static bool? IsExitButtonEnabled { get; set; }

    public static bool? isPlayerControlledLeftTank
    {
        get => DeveloperOverrides.isPlayerControlledLeftTank;
        set => DeveloperOverrides.isPlayerControlledLeftTank = value;
    }
    public static bool? isPlayerControlledRightTank
    {
        get => DeveloperOverrides.isPlayerControlledRightTank;
        set => DeveloperOverrides.isPlayerControlledRightTank = value;
    }
    /// <summary>
    /// Not nullable, so it cannot be cleared with null as its neighbours can.
    /// </summary>
    public static InventoryType CurrentInventoryType
    {
        get => DeveloperOverrides.CurrentInventoryType;
        set => DeveloperOverrides.CurrentInventoryType = value;
    }
    /// <summary>
    /// An id is cleared by null or by an empty string, so a null test alone does not tell whether
    /// an override is present.
    /// </summary>
    public static string? LeftTankId
    {
        get => DeveloperOverrides.LeftTankId;
        set => DeveloperOverrides.LeftTankId = value;
    }
    public static string? RightTankId
    {
        get => DeveloperOverrides.RightTankId;
        set => DeveloperOverrides.RightTankId = value;
    }
    /// <summary>
    /// Zero is a real override here, as in the other nullable numbers; only null hands the decision
    /// back.
    /// </summary>
    public static int? LeftAiDifficulty
    {
        get => DeveloperOverrides.LeftAiDifficulty;
        set => DeveloperOverrides.LeftAiDifficulty = value;
    }
    public static int? RightAiDifficulty
    {
        get => DeveloperOverrides.RightAiDifficulty;
        set => DeveloperOverrides.RightAiDifficulty = value;
    }
    public static int? LeftTankUpgradesLevel
    {
        get => DeveloperOverrides.LeftTankUpgradesLevel;
        set => DeveloperOverrides.LeftTankUpgradesLevel = value;
    }
    public static int? RightTankUpgradesLevel
    {
        get => DeveloperOverrides.RightTankUpgradesLevel;
        set => DeveloperOverrides.RightTankUpgradesLevel = value;
    }

    /// <summary>
    /// The AI values are separate properties, so setting one leaves the others as they were, unset
    /// ones included.
    /// </summary>
    public static float? AiStepLength
    {
        get => DeveloperOverrides.AiStepLength;
        set => DeveloperOverrides.AiStepLength = value;
    }
    public static float? AiAngleSpread
    {
        get => DeveloperOverrides.AiAngleSpread;
        set => DeveloperOverrides.AiAngleSpread = value;
    }
    public static float? AiStrengthSpread
    {
        get => DeveloperOverrides.AiStrengthSpread;
        set => DeveloperOverrides.AiStrengthSpread = value;
    }
    public static float? AiPointSelectionAccuracy
    {
        get => DeveloperOverrides.AiPointSelectionAccuracy;
        set => DeveloperOverrides.AiPointSelectionAccuracy = value;
    }
    public static float? AiWeaponBoxWeight
    {
        get => DeveloperOverrides.AiWeaponBoxWeight;
        set => DeveloperOverrides.AiWeaponBoxWeight = value;
    }
    public static float? AiPointAimWeight
    {
        get => DeveloperOverrides.AiPointAimWeight;
        set => DeveloperOverrides.AiPointAimWeight = value;
    }
    public static float? AiMineWeight
    {
        get => DeveloperOverrides.AiMineWeight;
        set => DeveloperOverrides.AiMineWeight = value;
    }
    public static float? AiAffectWeight
    {
        get => DeveloperOverrides.AiAffectWeight;
        set => DeveloperOverrides.AiAffectWeight = value;
    }
    public static float? AiBonusBoxWeight
    {
        get => DeveloperOverrides.AiBonusBoxWeight;
        set => DeveloperOverrides.AiBonusBoxWeight = value;
    }
    public static float? AiDamagedTankWeight
    {
        get => DeveloperOverrides.AiDamagedTankWeight;
        set => DeveloperOverrides.AiDamagedTankWeight = value;
    }
    public static float? AiDistancePriorityWeight
    {
        get => DeveloperOverrides.AiDistancePriorityWeight;
        set => DeveloperOverrides.AiDistancePriorityWeight = value;
    }
    public static float? AiNearEnemyDistanceWeight
    {
        get => DeveloperOverrides.AiNearEnemyDistanceWeight;
        set => DeveloperOverrides.AiNearEnemyDistanceWeight = value;
    }
    public static float? AiMinTankWorldDistance
    {
        get => DeveloperOverrides.AiMinTankWorldDistance;
        set => DeveloperOverrides.AiMinTankWorldDistance = value;
    }

    /// <summary>
    /// The win rate and the two streaks are stored in this class and not forwarded, so their
    /// readers have to come here.
    /// </summary>
    public static float? PlayerWinRate { get; set; }
    public static int? PlayerWinStreak { get; set; }
    public static int? PlayerLoseStreak { get; set; }

    public static string? ColorSchemeId
    {
        get => DeveloperOverrides.ColorSchemeId;
        set => DeveloperOverrides.ColorSchemeId = value;
    }
    public static int? TerrainAnimalMaxCount
    {
        get => DeveloperOverrides.TerrainAnimalMaxCount;
        set => DeveloperOverrides.TerrainAnimalMaxCount = value;
    }
    public static int? NoSpawnExtent
    {
        get => DeveloperOverrides.NoSpawnExtent;
        set => DeveloperOverrides.NoSpawnExtent = value;
    }
    public static string? PreAssembledTerrainId
    {
        get => DeveloperOverrides.PreAssembledTerrainId;
        set => DeveloperOverrides.PreAssembledTerrainId = value;
    }

    public static bool? IsAdsDisabled { get; set; }
    /// <summary>
    /// Being nullable, it leaves each value of the enum, the one equal to zero included, free to
    /// serve as an override.
    /// </summary>
    public static AdActionResultType? RvButtonResultOverride { get; set; }

    /// <summary>
    /// Writes the state, which is the caller's backing field, before it raises the event, so a
    /// handler that reads the property sees the new value. The delegate is null when nobody has
    /// subscribed, and then only the write happens.
    /// </summary>
    private static void Switch(out bool state, bool value, Action? changed)
    {
        state = value;
        changed?.Invoke();
    }
}
