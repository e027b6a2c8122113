/*
 * Runs the life of terrain objects through one battle. Initialize gathers the battle's services
 * into one record, spawns foliage and then animals, and subscribes to requests for graves and
 * bonus boxes, to turns and to shots. Whatever its kind, an object ends up in AddTerrainObject,
 * which lists it and listens for its OnReadyToDestroy; that signal leads to RemoveDestroyed, which
 * unlists it, reports and counts it where due, and tears it down. Deinitialize tears down the rest
 * and drops the record, and until the next Initialize the code that reads Current has nothing to
 * work with.
 */
using Korvane.Game.Battle;
using Korvane.Game.Battle.ColorSchemes;
using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Battle.Terrain;
using Korvane.Game.Battle.Terrain.Motion;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Foundation.Ranges;
using Korvane.Game.Opponent.Animals;
using Korvane.Game.Opponent.Crates;
using Korvane.Game.Opponent.Graves;
using Korvane.Game.Weapons.Affects;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Opponent.TerrainObjects;

/// <summary>Owns all that is on the ground and is not a tank: foliage, animals, crates and graves.</summary>
public sealed class TerrainObjectsManager : Component
{
    private readonly List<BaseTerrainObject> activeInteractiveObjects = [];
    private Battle? battle;

    /// <summary>In order of creation.</summary>
    public IReadOnlyList<BaseTerrainObject> ActiveInteractiveObjects => activeInteractiveObjects;

    /// <summary>Animals and foliage only.</summary>
    public int TotalTerrainObjectsDestroyed { get; private set; }

    private Battle Current => battle.Required();

    public void Initialize(
        IMotionResolver motionResolver,
        IReadOnlyList<TankEntity> tanks,
        Func<IEnumerable<MinMaxFloat>> getAffectPositionsCallback,
        ILevelFlowEvents levelFlowEvents,
        IFeedbackEvents feedbackEvents,
        ITerrainEvents terrainEvents,
        IBonusBoxEvents bonusBoxEvents,
        IExternalAffectEvents affectEvents,
        ITerrainObjectEvents terrainObjectEvents,
        ColorScheme colorScheme,
        SceneObject levelRoot
    )
    {
        var (foliage, animals) = (colorScheme.FoliageSpawnConfig, colorScheme.AnimalsSpawnConfig);
        // Has to be set before the first Spawn, which reads Current. The tank lists are copied
        // here, so a tank added to the given list later is not taken into account.
        battle = new Battle(
            motionResolver,
            [.. tanks.Select(tank => tank.TankController.ReadOnlyTankEvents)],
            [.. tanks.Select(tank => tank.TankController.MotionController)],
            getAffectPositionsCallback,
            levelFlowEvents,
            feedbackEvents,
            terrainEvents,
            bonusBoxEvents,
            affectEvents,
            terrainObjectEvents,
            animals,
            levelRoot
        );

        // Neither call passes neighbours, as no animal is alive yet. The foliage is not passed on
        // to the second call either, so an animal may start among plants.
        Spawn(foliage, foliage.MaxAmount, []);
        Spawn(animals, DeveloperOverrides.TerrainAnimalMaxCount ?? animals.MaxAmount, []);

        foreach (var tankEvents in battle.TankEvents)
            tankEvents.OnTankGraveRequested += InitializeGrave;
        levelFlowEvents.OnPostTurnStarted += RespawnAnimals;
        levelFlowEvents.OnShotStarted += ResetBonusBoxCollisions;
        bonusBoxEvents.OnBonusBoxRequested += InitializeBonusBox;
    }

    /// <summary>What survived the battle is removed without being reported as destroyed.</summary>
    public void Deinitialize()
    {
        // DestroyInteractiveObject detaches RemoveDestroyed before the teardown, so that handler
        // cannot take items out of the list while it is being enumerated; the list is emptied
        // afterwards in one go.
        foreach (var survivor in activeInteractiveObjects)
            DestroyInteractiveObject(survivor, killVfx: true);
        activeInteractiveObjects.Clear();

        // The event sources are reached through Current, so the handlers must be detached before
        // battle becomes null.
        foreach (var tankEvents in Current.TankEvents)
            tankEvents.OnTankGraveRequested -= InitializeGrave;
        Current.LevelFlowEvents.OnPostTurnStarted -= RespawnAnimals;
        Current.LevelFlowEvents.OnShotStarted -= ResetBonusBoxCollisions;
        Current.BonusBoxEvents.OnBonusBoxRequested -= InitializeBonusBox;
        (battle, TotalTerrainObjectsDestroyed) = (null, 0);
    }

    internal void Spawn(
        TerrainObjectSpawnConfig spawnConfig,
        int amount,
        IEnumerable<ITerrainMotion> additionalMotionsToExclude
    )
    {
        // Made anew for each call and drawn from at once, so tanks and area effects are avoided
        // where they are now, not where they were at the start of the battle.
        var placement = new TerrainObjectPlacement(Current.MotionResolver, Current.TankMotions, Current.AffectRanges);
        foreach (var (template, tf) in placement.Draw(spawnConfig, amount, additionalMotionsToExclude))
            InitializeInteractiveObject(
                ObjectCreator.CreateObject<BaseTerrainObject>(template, SceneObject),
                tf,
                spawnConfig.MaxSlopeAngle
            );
    }

    private void InitializeInteractiveObject(BaseTerrainObject terrainObject, float splineTf, float maxSlopeAngle)
    {
        var (resolver, terrainEvents) = (Current.MotionResolver, Current.TerrainEvents);
        switch (terrainObject)
        {
            case AnimalTerrainObject animal:
                animal.Initialize(
                    splineTf,
                    terrainEvents,
                    Current.AffectEvents,
                    resolver,
                    SceneObject,
                    Current.TankMotions
                );
                break;
            case StaticTerrainObject plant:
                plant.Initialize(splineTf, terrainEvents, resolver, SceneObject, maxSlopeAngle);
                break;
            // A grave needs the data of the dead tank, which a spawn config does not carry, so a
            // grave template in a config fails here.
            case TankGrave:
                throw new TerrainObjectException("Use InitializeGrave");
            default:
                terrainObject.Initialize(splineTf, resolver, SceneObject);
                break;
        }
        AddTerrainObject(terrainObject);
    }

    private void InitializeBonusBox(BonusBoxData data)
    {
        var box = ObjectCreator.CreateObject(data.Template, SceneObject, PoolHolder.GameplayPool);
        box.Initialize(
            data.SplineTf,
            Current.MotionResolver,
            SceneObject,
            data,
            Current.BonusBoxEvents,
            Current.TerrainEvents
        );
        AddTerrainObject(box);
    }

    private void InitializeGrave(TankGraveData data)
    {
        // The tank's position is turned into a TF at the moment of the request, so the grave goes
        // where the tank is then.
        var splineTf = Current.MotionResolver.GetSplineTF(data.TargetTank.Transform.Position);
        var grave = ObjectCreator.CreateObject(data.DeathConfig.GraveTemplate, SceneObject, PoolHolder.GameplayPool);
        grave.Initialize(
            splineTf,
            Current.FeedbackEvents,
            Current.TerrainEvents,
            Current.MotionResolver,
            SceneObject,
            Current.LevelRoot,
            data
        );
        AddTerrainObject(grave);
    }

    private void AddTerrainObject(BaseTerrainObject terrainObject)
    {
        terrainObject.OnReadyToDestroy += RemoveDestroyed;
        activeInteractiveObjects.Add(terrainObject);
    }

    private void RespawnAnimals(TankEntity _)
    {
        var alive = activeInteractiveObjects.OfType<AnimalTerrainObject>().Select(animal => animal.Motion).ToList();
        // With a MaxAmount of 4 and 3 animals alive there is one vacancy and the call is Range(0,
        // 2): a roll of 0 spawns nothing this turn. With no vacancy there is no roll.
        var vacancies = Current.Animals.MaxAmount - alive.Count;
        if (vacancies > 0 && Rng.Range(0, vacancies + 1) is > 0 and var amount)
            Spawn(Current.Animals, amount, alive);
    }

    private void ResetBonusBoxCollisions(ShotData _)
    {
        // The list is enumerated as it stands, so ResetCollision must not lead to an object being
        // added or removed.
        foreach (var box in activeInteractiveObjects.OfType<BonusBox>())
            box.ResetCollision();
    }

    private void RemoveDestroyed(BaseTerrainObject target)
    {
        activeInteractiveObjects.Remove(target);
        // The events go out before the total rises, so a listener that reads the total finds this
        // object not yet counted.
        if (target is AnimalTerrainObject)
            Current.TerrainObjectEvents.DestroyAnimal();
        if (target is StaticTerrainObject)
            Current.TerrainObjectEvents.DestroyStaticObject();
        if (target is AnimalTerrainObject or StaticTerrainObject)
            TotalTerrainObjectsDestroyed++;
        // By now a plant has created its breaking effect, and false asks for effects to be left
        // alone.
        DestroyInteractiveObject(target, killVfx: false);
    }

    private void DestroyInteractiveObject(BaseTerrainObject target, bool killVfx)
    {
        // Detached first, so a signal raised during the teardown cannot bring the object back into
        // RemoveDestroyed.
        target.OnReadyToDestroy -= RemoveDestroyed;
        target.Deinitialize(killVfx);
        ObjectCreator.DestroyObject(target.SceneObject, PoolHolder.GameplayPool);
    }

    private sealed record Battle(
        IMotionResolver MotionResolver,
        IReadOnlyList<IReadOnlyTankEvents> TankEvents,
        IReadOnlyList<ITerrainMotion> TankMotions,
        Func<IEnumerable<MinMaxFloat>> AffectRanges,
        ILevelFlowEvents LevelFlowEvents,
        IFeedbackEvents FeedbackEvents,
        ITerrainEvents TerrainEvents,
        IBonusBoxEvents BonusBoxEvents,
        IExternalAffectEvents AffectEvents,
        ITerrainObjectEvents TerrainObjectEvents,
        TerrainObjectSpawnConfig Animals,
        SceneObject LevelRoot
    );
}
