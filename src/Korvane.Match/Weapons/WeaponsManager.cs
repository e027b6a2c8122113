/*
 * Shot events come in through the subscriptions made in Initialize, and each one becomes a pooled
 * weapon that is configured, launched and listed. The fixed step then moves the listed weapons and
 * takes out those marked ready to destroy. Completion is a separate matter: a counter rises with
 * each awaited weapon created and falls as each is excluded, and reaching zero completes the shot,
 * even while weapons are still listed. Initialize must come before all else, and Deinitialize
 * undoes its registrations.
 */
using Korvane.Game.Battle.ColorSchemes;
using Korvane.Game.Battle.Depth;
using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Terrain;
using Korvane.Game.Battle.Terrain.Motion;
using Korvane.Game.Battle.Upgrades;
using Korvane.Game.Data.Balance;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Weapons.Affects;
using Korvane.Game.Weapons.Cameras;
using Korvane.Game.Weapons.Contracts;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Weapons;

/// <summary>Turns shots into live weapons, steps them, and completes a shot when its last awaited weapon has left it.</summary>
public sealed class WeaponsManager : Component, IFixedUpdatable
{
    private readonly List<Weapon> weapons = [];
    /// <summary>
    /// Already deinitialized and out of the active list; ReleasePoolBlockers asks them again at the
    /// next shot and at teardown.
    /// </summary>
    private readonly List<IPoolBlocker> poolBlockers = [];
    private int weaponsToAwait;

    /// <summary>Hides finished weapons that may not be pooled yet.</summary>
    public required SceneObject PoolBlockersContainer { get; init; }

    /// <summary>Oldest first. Between shots, only delayed-action weapons are left.</summary>
    public IReadOnlyList<Weapon> ActiveWeapons => weapons;

    /// <summary>
    /// Set by Initialize and kept through Deinitialize, which needs the same event sources to
    /// unsubscribe from.
    /// </summary>
    private Surroundings Battle
    {
        get => field.Required();
        set;
    }

    public void Initialize(
        Rect weaponBounds,
        WeaponCameraController weaponCameraController,
        ILevelFlowEvents levelFlowEvents,
        IFeedbackEvents feedbackEvents,
        IWeaponEvents weaponEvents,
        IExternalAffectEvents affectEvents,
        ITerrainEvents terrainEvents,
        IMotionResolver motionResolver,
        IExternalGameSettingsService externalGameSettingsService,
        ColorScheme colorScheme
    )
    {
        // Captures the battle's services once, while the shot and its upgrade data are taken
        // afresh for each weapon.
        WeaponComponentData ContextOf(ShotData shotData) =>
            new(
                SceneObject,
                weaponBounds,
                weaponCameraController,
                levelFlowEvents,
                feedbackEvents,
                weaponEvents,
                affectEvents,
                terrainEvents,
                shotData,
                UpgradeData.GetWeaponUpgradeData(shotData),
                motionResolver
            );

        Battle = new Surroundings(levelFlowEvents, weaponEvents, externalGameSettingsService, colorScheme, ContextOf);
        poolBlockers.Clear();
        PoolBlockersContainer.IsActive = false;
        MatchServices.Updater.Register(this);
        levelFlowEvents.OnShotStarted += StartShot;
        // Handlers run in order of subscription, so a listener that expects the weapon to exist
        // already must subscribe after this.
        weaponEvents.OnCreateWeaponRequested += CreateWeapon;
        weaponEvents.OnExcludeFromShotRequested += ExcludeFromShot;
    }

    /// <summary>A running shot is dropped, not completed.</summary>
    public void Deinitialize()
    {
        // Removal raises no exclusion request here, which is why the running shot does not
        // complete.
        while (weapons.Count > 0)
            DestroyWeaponAt(0);
        ReleasePoolBlockers();

        MatchServices.Updater.Unregister(this);
        Battle.LevelFlowEvents.OnShotStarted -= StartShot;
        Battle.WeaponEvents.OnCreateWeaponRequested -= CreateWeapon;
        Battle.WeaponEvents.OnExcludeFromShotRequested -= ExcludeFromShot;
    }

    public void CreateWeapon(ShotData shotData)
    {
        var weapon = ObjectCreator.CreateObject(shotData.WeaponTemplate, SceneObject, PoolHolder.GameplayPool);
        weapon.Transform.Position3 = shotData.SpawnPosition.SetGlobalPositionZ(weapon.AnchorType);
        weapon.Configure(Battle.Balance);
        weapon.ApplyColorScheme(Battle.ColorScheme);
        // Must precede Launch: a reused weapon can still carry IsReadyToDestroy from its last use,
        // and Launch throws unless Initialize has cleared it.
        weapon.Initialize(Battle.ContextOf(shotData));
        weapon.Launch(shotData);

        weapons.Add(weapon);
        if (!weapon.IsDelayedActionWeapon)
            weaponsToAwait++;
    }

    public void CustomFixedUpdate(float fixedDeltaTime)
    {
        // Backwards, so that removals keep the indices ahead valid and children wait for the next step.
        // A step that completes the shot may end the battle, and with it empty the list.
        for (var i = weapons.Count - 1; i >= 0 && i < weapons.Count; i--)
        {
            // Tested before stepping, so a weapon that marks itself during its own step stays
            // listed until the next one, and one with updates disabled is still removed.
            if (weapons[i].IsReadyToDestroy)
                DestroyWeaponAt(i);
            else if (!weapons[i].IsFixedUpdateDisabled)
                weapons[i].CustomFixedUpdate(fixedDeltaTime);
        }
    }

    private static void ReturnToPool(IPoolBlocker weapon) =>
        ObjectCreator.DestroyObject(weapon.SceneObject, PoolHolder.GameplayPool);

    private void StartShot(ShotData shotData)
    {
        // Only the shot's first weapon is barred from being delayed; those requested later through
        // CreateWeapon may be.
        if (shotData.WeaponTemplate.Prototype.IsDelayedActionWeapon)
            throw new WeaponException(
                $"{shotData.WeaponTemplate.Name} acts with a delay, so its shot would never complete."
            );

        ReleasePoolBlockers();
        CreateWeapon(shotData);
    }

    /// <summary>
    /// Weapon passes on only its first exclusion per use, so each is counted down once. A shell
    /// that spawns three awaited children and then leaves takes the count from 1 to 4 to 3, and the
    /// last child brings it to 0.
    /// </summary>
    private void ExcludeFromShot(Weapon weapon)
    {
        if (!weapon.IsDelayedActionWeapon && --weaponsToAwait == 0)
            Battle.LevelFlowEvents.CompleteShot();
    }

    private void DestroyWeaponAt(int index)
    {
        var weapon = weapons[index];
        weapons.RemoveAt(index);
        weapon.Deinitialize();

        // Asked only after Deinitialize, once the parts have been told that this use is over.
        if (weapon.CanReturnToPool)
            ReturnToPool(weapon);
        else
        {
            poolBlockers.Add(weapon);
            weapon.SceneObject.SetParent(PoolBlockersContainer);
        }
    }

    private void ReleasePoolBlockers()
    {
        // Backwards, so that RemoveAt shifts only entries already visited.
        for (var i = poolBlockers.Count - 1; i >= 0; i--)
        {
            if (!poolBlockers[i].CanReturnToPool)
                continue;

            ReturnToPool(poolBlockers[i]);
            poolBlockers.RemoveAt(i);
        }
    }

    private sealed record Surroundings(
        ILevelFlowEvents LevelFlowEvents,
        IWeaponEvents WeaponEvents,
        IExternalGameSettingsService Balance,
        ColorScheme ColorScheme,
        Func<ShotData, WeaponComponentData> ContextOf
    );
}
