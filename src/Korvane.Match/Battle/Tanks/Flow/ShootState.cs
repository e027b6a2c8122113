/*
 * Entering the state builds one shot from the tank's current selection and aim, hands it to the
 * level's flow events, spends the weapon and closes, all within OnEnter.
 */
using Korvane.Game.Battle.Events;
using Korvane.Game.Foundation.Sequencing;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Battle.Tanks.Flow;

/// <summary>Fires the selected weapon and passes on at once.</summary>
public sealed class ShootState(ILevelFlowEvents levelFlowEvents, TankController tank) : SequencerState
{
    private const int FirstShotIteration = 1;
    private const int CameraPriority = 2000;

    public override void OnEnter()
    {
        base.OnEnter();
        var inventory = tank.WeaponsInventory;
        levelFlowEvents.StartShot(
            new ShotData(
                tank,
                inventory.SelectedWeaponTemplate,
                tank.CurrentWeapon.Config.Id,
                inventory.SelectedWeaponLevel,
                inventory.SelectedWeaponLevelMultiplier,
                tank.AimStartPoint,
                tank.AimVector,
                FirstShotIteration,
                CameraPriority
            )
        );
        // Comes after StartShot, since it can select another weapon, and the shot must carry the
        // one just fired.
        inventory.Refresh();
        CloseState();
    }
}
