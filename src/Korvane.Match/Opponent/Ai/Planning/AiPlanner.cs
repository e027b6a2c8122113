using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Terrain.Contour;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Collections;
using Korvane.Game.Opponent.Ai.Tuning;
using Korvane.Game.Weapons;
using Korvane.Game.Weapons.Auxiliaries;

namespace Korvane.Game.Opponent.Ai.Planning;

/// <summary>The aim for a shot. When none was found, the vector is the search's last try.</summary>
public readonly record struct AimSolution(bool IsFound, Vector2 AimVector, float TrajectoryLength);

/// <summary>Decides each turn whom to shoot at, with what, and where to drive first.</summary>
public class AiPlanner(AiConfig aiConfig, TankController ownTank, AiBattlefield battlefield)
{
    private readonly AiAccuracy accuracy = new(aiConfig);
    private float ownHpBeforeShoot = ownTank.HealthPoints;
    private float targetHpBeforeShoot;

    public TankController TargetTank
    {
        get => field.Required();
        protected set;
    }

    /// <summary>The prototype of the weapon that is now selected in the tank's inventory.</summary>
    public Weapon CurrentWeapon
    {
        get => field.Required();
        protected set;
    }
    public Vector2 TargetMovePosition { get; private set; }

    /// <summary>How far along the ground the tank can drive this turn.</summary>
    public float MaxSplineMoveDistance { get; private set; }

    /// <summary>The planned drive as a share of that; negative is to the left.</summary>
    public float MoveFraction { get; private set; }

    protected AiWeaponChooser WeaponChooser { get; } = new(aiConfig, ownTank);
    protected float OwnSplinePosition => ownTank.MotionController.SplinePosition;

    private TerrainSpline Ground => battlefield.TerrainSpline;

    public virtual void Plan(IReadOnlyList<TankController> opponentTanks)
    {
        TargetTank = SelectTarget(opponentTanks);
        targetHpBeforeShoot = TargetTank.HealthPoints;
        MaxSplineMoveDistance = MathF.Max(ownTank.AvailableMoveDistance, 0);

        if (!TryPlanClearShot())
        {
            CustomDebug.Log("AiPlanner can`t aim by any weapon. Moving closer to the enemy.");
            PlanDriveTo(SelectClosestMovePosition());
            SelectAnyWeapon();
        }
        ownHpBeforeShoot = ownTank.HealthPoints;
    }

    /// <summary>
    /// The aim that hits the target, were the tank to stand there with its top facing that way. None when the battle
    /// has no opponent, as before the first turn or once it is torn down.
    /// </summary>
    public virtual AimSolution TryCalculateAimFromPosition(Weapon weapon, Vector2 tankPosition, Vector2 tankNormal)
    {
        if (battlefield.Teams.OpponentTankEntityOrNull is null || weapon.MainMotion is not { } motion)
            return new AimSolution(IsFound: false, Vector2.Up, 0);

        var (muzzle, correction) = (GetShotSpawnPosition(tankPosition), weapon.AiAimCorrection);
        var isFound = motion.TryGetAimVector(
            ownTank,
            tankNormal,
            muzzle,
            AimPoint(muzzle, correction),
            Ground,
            correction?.MinAngle,
            out var aimVector,
            out var trajectoryLength
        );
        return new AimSolution(isFound, aimVector, trajectoryLength);
    }

    public Vector2 RandomizeAimVector(Vector2 aimVector, Vector2 tankNormal) =>
        accuracy.RandomizeAimVector(aimVector, tankNormal);

    /// <summary>After a shot. Any harm that the target has come to since the plan counts as a hit.</summary>
    public void ConfigureAccuracy() => accuracy.Learn(hasHit: TargetTank.HealthPoints < targetHpBeforeShoot);

    protected static TankController SelectTarget(IReadOnlyList<TankController> opponentTanks) =>
        opponentTanks.RandomObject().Required();

    protected Vector2 GetShotSpawnPosition(Vector2 tankPosition) =>
        tankPosition + ownTank.WeaponSpawnAnchor.Position - ownTank.Transform.Position;

    /// <summary>45 degrees towards the target, at full power.</summary>
    protected Vector2 GetDefaultAimVector(Vector2 shotSpawnPosition) =>
        new Vector2(SideOfTarget(shotSpawnPosition), 1).Normalized;

    protected void SelectAnyWeapon()
    {
        WeaponChooser.PrepareWeapons();
        CurrentWeapon = WeaponChooser.GetNextRandomWeapon();
    }

    protected void PlanDriveTo(float splinePosition)
    {
        TargetMovePosition = Ground.GetPositionFromDistance(splinePosition);
        MoveFraction = MaxSplineMoveDistance > 0 ? (splinePosition - OwnSplinePosition) / MaxSplineMoveDistance : 0;
    }

    private bool TryPlanClearShot()
    {
        var search = new MovePositionSearch(
            aiConfig,
            ownTank,
            TargetTank,
            battlefield,
            wasDamaged: ownTank.HealthPoints < ownHpBeforeShoot
        );
        WeaponChooser.PrepareWeapons();
        while (WeaponChooser.HasNextRandomWeapons)
        {
            CurrentWeapon = WeaponChooser.GetNextRandomWeapon();
            var place = search.SelectWeightedMovePosition(
                (position, normal) => TryCalculateAimFromPosition(CurrentWeapon, position, normal).IsFound
            );
            CustomDebug.Log($"AiPlanner weapon: {CurrentWeapon.Name}. Can aim: {place.HasValue}");
            if (place is { SplinePosition: var destination })
            {
                PlanDriveTo(destination);
                return true;
            }
        }
        return false;
    }

    private float SelectClosestMovePosition() =>
        Mathf.MoveTowards(OwnSplinePosition, TargetTank.MotionController.SplinePosition, MaxSplineMoveDistance);

    private Vector2 AimPoint(Vector2 muzzle, AiAimCorrection? correction)
    {
        var point = TargetTank.CenterPosition;
        if (correction?.SplinePositionCorrection is { } beyond)
        {
            var along = TargetTank.MotionController.SplinePosition + SideOfTarget(muzzle) * beyond;
            point +=
                Ground.GetPositionFromDistance(Mathf.Clamp(along, 0, Ground.TotalSplineDistance))
                - TargetTank.Transform.Position;
        }
        return point + Vector2.Up * (correction?.YPositionCorrection ?? 0);
    }

    private int SideOfTarget(Vector2 from) => TargetTank.CenterPosition.X > from.X ? 1 : -1;
}
