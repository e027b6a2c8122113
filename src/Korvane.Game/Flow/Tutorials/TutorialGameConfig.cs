using Korvane.Engine.Assets;
using Korvane.Game.Foundation;

namespace Korvane.Game.Flow.Tutorials;

/// <summary>The script of one tutorial battle.</summary>
public sealed class TutorialGameConfig : DataAsset
{
    /// <summary>How many battles the player has behind them when this one comes.</summary>
    public int BattleIndex { get; init; }

    /// <summary>Hides the settings button of the battle screen.</summary>
    public bool HideMenuButton { get; init; }

    /// <summary>The share of the opponent's health that the first hit on it takes, whatever the hit.</summary>
    public float DamageOverridePercent { get; init; }

    /// <summary>Where the scripted crate drops.</summary>
    public float TargetWorldX { get; init; }

    /// <summary>How close, in each component, the player's aim must come to <see cref="AimVector"/>.</summary>
    public float AimTolerance { get; init; } = 0.01f;

    public string? BoxWeaponId { get; init; }

    public int BoxWeaponLevel { get; init; }

    /// <summary>The aim that the lesson asks for, in the world. Its length is the power.</summary>
    public Vector2 AimVector { get; init; }

    /// <summary>From the tank's position to where the shown path starts.</summary>
    public Vector2 AimPositionCorrection { get; init; }

    /// <summary>The power of every shot of the opponent's.</summary>
    public float TutorialShotForceOverride { get; init; } = 0.7f;

    /// <summary>The id of the weapon that the opponent fires first.</summary>
    public string? TutorialFirstShotWeapon { get; init; }

    /// <summary>One for each step that is shown; a step without one is passed at once.</summary>
    public IReadOnlyList<GameTutorialPartConfig> Parts { get; init; } = [];
}

/// <summary>How one step of a scripted battle is taught.</summary>
/// <param name="StateId">One of <see cref="TutorialGameFlowStateNames"/>.</param>
/// <param name="HintAnimationPopup">The alias of a popup that comes first and hides the controls until it is closed.</param>
/// <param name="HiddenControls">Hidden during the step.</param>
/// <param name="SelectedControl">The control that the step highlights.</param>
public sealed record GameTutorialPartConfig(
    string StateId,
    bool ShouldShow = true,
    string HandAnimation = TutorialHandAnimationType.None,
    Vector2 HandPositionCorrection = default,
    bool ShouldLock = false,
    string HintAnimationPopup = "",
    string HintLocalizationKey = "",
    IReadOnlyList<string>? HiddenControls = null,
    string SelectedControl = ""
)
{
    public IReadOnlyList<string> HiddenControls { get; init; } = HiddenControls ?? [];
}

/// <summary>The steps of a scripted battle that a part can describe.</summary>
public sealed class TutorialGameFlowStateNames : ConstantsContainer<TutorialGameFlowStateNames, string>
{
    public const string DropBonusBoxState = "drop_bonus_box";
    public const string MoveState = "move";
    public const string SelectWeaponState = "select_weapon";
    public const string AimState = "aim";
    public const string FireState = "fire";
}
