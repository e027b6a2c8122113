/*
 * Plans the turns of a scripted battle's opponent on top of AiPlanner. Plan picks the target, then
 * the position, then the weapon, and the script's weapon is tried only on the first call.
 * TryCalculateAimFromPosition searches for no trajectory: it scales the default aim by the
 * script's force and reports it as found.
 */
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Opponent.Ai.Planning;
using Korvane.Game.Opponent.Ai.Tuning;
using Korvane.Game.Weapons;

namespace Korvane.Game.Flow.Tutorials;

/// <summary>The opponent of a scripted battle: it stays where it is and lobs every shot with the same power.</summary>
public sealed class TutorialAiPlanner(
    AiConfig aiConfig,
    TankController ownTank,
    AiBattlefield battlefield,
    TutorialGameConfig tutorialGameConfig
) : AiPlanner(aiConfig, ownTank, battlefield)
{
    private bool isFirstBotShot = true;

    public override void Plan(IReadOnlyList<TankController> opponentTanks)
    {
        TargetTank = SelectTarget(opponentTanks);
        PlanDriveTo(OwnSplinePosition);

        var scriptedWeaponId = isFirstBotShot ? tutorialGameConfig.TutorialFirstShotWeapon : null;
        // Cleared before the weapon is looked up, so a scripted weapon that is missing or
        // unavailable isn't tried again later.
        isFirstBotShot = false;
        if (
            scriptedWeaponId is not null
            && WeaponChooser.GetWeaponByName(scriptedWeaponId) is { IsAvailableToUse: true } weapon
        )
            CurrentWeapon = WeaponChooser.SelectInventoryWeapon(weapon);
        else
            SelectAnyWeapon();
    }

    public override AimSolution TryCalculateAimFromPosition(Weapon weapon, Vector2 tankPosition, Vector2 tankNormal) =>
        new(
            IsFound: true,
            GetDefaultAimVector(GetShotSpawnPosition(tankPosition)) * tutorialGameConfig.TutorialShotForceOverride,
            TrajectoryLength: float.MaxValue
        );
}
