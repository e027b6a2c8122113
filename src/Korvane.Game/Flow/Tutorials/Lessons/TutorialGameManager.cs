using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Tanks.Health;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Battle.Terrain;
using Korvane.Game.Flow.Tutorials.Elements;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Sequencing;
using Korvane.Game.Opponent.Crates;

namespace Korvane.Game.Flow.Tutorials.Lessons;

/// <summary>
/// Runs a scripted battle's lesson, makes the first hit on the opponent take the share of its health that the
/// script names, and hides the settings button when the script asks.
/// </summary>
public sealed class TutorialGameManager : Component, IDamageModifier
{
    public const string InGameSettingsButton = "InGameSettingsButton";

    /// <summary>The battle controls that steps show and hide.</summary>
    public static IReadOnlyList<string> AllTutorialControls { get; } =
    ["AimJoystick", "MoveJoystick", "FireButton", "WeaponSlots", "BoxWeaponSlots"];

    private IReadOnlyLevelFlowEvents? levelFlowEvents;
    private TutorialGameConfig? tutorialGameConfig;
    private IReadOnlyTutorialGameEvents? tutorialGameEvents;
    private TutorialGameFlowBuilder? tutorialGameFlowBuilder;
    private bool isDamageModifiedOnce;
    private bool isDamageModifierInstalled;

    public required TeamManager TeamManager { get; init; }

    public required TutorialBonusBoxManager BonusBoxManager { get; init; }

    /// <summary>The lesson's state machine, for watching.</summary>
    public FlowSequencer? TutorialFlow => tutorialGameFlowBuilder?.Sequencer;

    /// <exception cref="TutorialFlowDependenciesNotSetException">No script is written for this battle.</exception>
    public void Initialize(
        IReadOnlyLevelFlowEvents levelFlowEvents,
        ITutorialService tutorialService,
        IBonusBoxEvents bonusBoxEvents,
        TerrainController terrainController
    )
    {
        (this.levelFlowEvents, isDamageModifiedOnce) = (levelFlowEvents, false);
        TeamManager.RightTankEntity.TankController.SetDamageModifier(this);
        isDamageModifierInstalled = true;
        tutorialGameConfig = tutorialService.GetTutorialGameConfig();
        tutorialGameEvents = tutorialService.TutorialGameEvents;
        tutorialGameFlowBuilder = new TutorialGameFlowBuilder
        {
            TutorialGameManager = this,
            TutorialService = tutorialService,
            OwnTank = TeamManager.LeftTankEntity.TankController,
            TutorialGameConfig = tutorialGameConfig,
            TutorialGameEvents = tutorialGameEvents,
            LevelFlowEvents = levelFlowEvents,
            BonusBoxManager = BonusBoxManager,
            BonusBoxEvents = bonusBoxEvents,
            TerrainSpline = terrainController.SplineModule.TerrainSpline,
        };
        tutorialService.ResetBattleRewards();
        tutorialGameFlowBuilder.Build();
        tutorialGameFlowBuilder.Run();
        tutorialGameEvents.OnUiElementRegistered += HideMenuButton;
        if (tutorialGameConfig?.HideMenuButton == true)
            tutorialService.HideUiElement(InGameSettingsButton);
        levelFlowEvents.OnShootCompleted += EndDamageOverride;
    }

    /// <summary>The battle screen outlives the battle, so a button hidden for the lesson comes back with it.</summary>
    public void Deinitialize()
    {
        if (tutorialGameConfig?.HideMenuButton == true)
            CachedServices.TutorialService.ShowUiElement(InGameSettingsButton);
        if (tutorialGameEvents is not null)
            tutorialGameEvents.OnUiElementRegistered -= HideMenuButton;
        if (levelFlowEvents is not null)
            levelFlowEvents.OnShootCompleted -= EndDamageOverride;
        tutorialGameFlowBuilder?.Deinitialize();
        (levelFlowEvents, tutorialGameEvents, tutorialGameFlowBuilder) = (null, null, null);
    }

    /// <summary>The first hit takes the scripted share of what the opponent has left; those after it nothing.</summary>
    public float ModifyDamage(float damage)
    {
        if (isDamageModifiedOnce)
            return 0;
        isDamageModifiedOnce = true;
        return TeamManager.RightTankEntity.TankController.HealthPoints
            * tutorialGameConfig.Required().DamageOverridePercent;
    }

    private void HideMenuButton(string alias, TutorialUiElementBase element)
    {
        if (alias == InGameSettingsButton && tutorialGameConfig is { HideMenuButton: true })
            element.Hide();
    }

    /// <summary>Whoever fired, damage is normal from the end of the battle's first shot on.</summary>
    private void EndDamageOverride()
    {
        levelFlowEvents.Required().OnShootCompleted -= EndDamageOverride;
        if (!isDamageModifierInstalled)
            return;
        isDamageModifierInstalled = false;
        TeamManager.RightTankEntity.TankController.ResetDamageModifier();
    }
}
