/*
 * Listens to the terrain's events and keeps track of the debris from creation until it goes back
 * to the pool. A fresh crater becomes a grid of stones in GenerateStones, and requests for single
 * pieces arrive by event; both go through CreateDebris, which initialises a piece by its kind,
 * launches it and adds it to the set. A piece leaves when it raises OnDestroy, or with the rest in
 * Deinitialize, and both ways end in Release. Counters limit how many stones stay and how many
 * puffs of dust are shown.
 */
using Korvane.Game.Battle.ColorSchemes;
using Korvane.Game.Battle.Depth;
using Korvane.Game.Battle.Terrain;
using Korvane.Game.Battle.Terrain.Changes;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Foundation.Ranges;
using Korvane.Game.Foundation.Vfx;

namespace Korvane.Game.Weapons.Debris;

/// <summary>Throws the earth out of every crater as stones, and the pieces of broken objects.</summary>
public sealed class DebrisManager : Component
{
    private readonly HashSet<IDebris> debris = [];
    private Rect levelBounds;
    /// <summary>
    /// Stones still to crumble before the next one may stay. It is redrawn each time a lasting
    /// stone is granted.
    /// </summary>
    private int nextPersistentStoneGenerationCounter;
    /// <summary>
    /// Raised in CreateDebris and lowered in Release, so lasting stones asked for through the event
    /// count towards the limit as well.
    /// </summary>
    private int currentPersistentStonesOnScreen;
    private int currentStoneParticlesCreationInterval;

    public required Template<PersistentStone> PersistentStoneTemplate { get; init; }
    public required Template<TemporaryStone> TemporaryStoneTemplate { get; init; }
    public required Template<ParticleSystemWrapper> StonesParticles { get; init; }
    public required AnchorType StonesAnchorType { get; init; }
    public required AnchorType StonesParticlesAnchorType { get; init; }

    /// <summary>How many puffs of dust are skipped for each that is shown.</summary>
    public int StoneParticlesCreationInterval { get; init; } = 1;

    public float SticksFadeOutDelay { get; init; } = 10;
    public float SticksFadeOutDuration { get; init; } = 1;
    public float SticksDestroyChanceAfterHitByExplosion { get; init; } = 0.5f;

    public Vector2 StonesGridSize { get; init; } = new(3);
    public Vector2 StonesGridRandom { get; init; } = new(0.5f);
    public Vector2 StonesGridAdditionalBorder { get; init; } = new(-1.5f);
    public MinMaxFloat StonesSpeedRandomX { get; init; } = new(-10, 10);
    public MinMaxFloat StonesSpeedRandomY { get; init; } = new(0, 15);
    public MinMaxFloat StonesAngle { get; init; } = new(-180, 180);
    public int MaxPersistentStonesOnScreen { get; init; } = 10;

    /// <summary>How many stones crumble between two that stay.</summary>
    public MinMaxInt PersistentStonesGenerationInterval { get; init; } = new(15, 20);

    public IReadOnlyCollection<IDebris> Debris => debris;

    private IReadOnlyTerrainEvents TerrainEvents
    {
        get => field.Required();
        set;
    }

    private ColorScheme ColorScheme
    {
        get => field.Required();
        set;
    }

    public void Initialize(IReadOnlyTerrainEvents terrainEvents, Rect levelBounds, ColorScheme colorScheme)
    {
        (TerrainEvents, this.levelBounds, ColorScheme) = (terrainEvents, levelBounds, colorScheme);
        // Drawn before the first crater; a counter left at 0 would make the very first stone a
        // lasting one.
        DrawNextPersistentStone();
        terrainEvents.OnTerrainRefreshed += GenerateStones;
        terrainEvents.OnDebrisSpawnRequested += CreateDebris;
    }

    public void Deinitialize()
    {
        TerrainEvents.OnTerrainRefreshed -= GenerateStones;
        TerrainEvents.OnDebrisSpawnRequested -= CreateDebris;
        // Walks a copy, because Release takes the piece out of the set. Going straight to Release
        // also skips the dust that RemoveDebris would spawn.
        foreach (var piece in debris.ToArray())
            Release(piece);
    }

    private void GenerateStones(TerrainRefreshData refreshData)
    {
        // Only an indent that really moved terrain points throws stones; other sources and empty
        // refreshes are ignored.
        if (refreshData is not { Source: SourceType.Indent, AffectedPointsCount: > 0 })
            return;
        var deltaGridPoints = TerrainDeltaGridGenerator.CalculateDeltaGridPoints(
            refreshData,
            StonesGridAdditionalBorder,
            StonesGridSize,
            StonesGridRandom
        );
        foreach (var point in deltaGridPoints)
        {
            // Asked once for each point, because the question itself counts down.
            Template template = CanGeneratePersistentStone() ? PersistentStoneTemplate : TemporaryStoneTemplate;
            CreateDebris(new(template, point, new Vector2(Draw(StonesSpeedRandomX), Draw(StonesSpeedRandomY))));
        }
    }

    private bool CanGeneratePersistentStone()
    {
        // The limit is tested first, so the countdown stands still while the field is full. A
        // drawn value of 2 refuses two stones (2, then 1) and grants the third at 0.
        if (
            currentPersistentStonesOnScreen >= MaxPersistentStonesOnScreen
            || nextPersistentStoneGenerationCounter-- > 0
        )
            return false;
        DrawNextPersistentStone();
        return true;
    }

    private void DrawNextPersistentStone() =>
        nextPersistentStoneGenerationCounter = World.VisualRandom.Range(
            PersistentStonesGenerationInterval.MinValue,
            PersistentStonesGenerationInterval.MaxValue
        );

    private float Draw(MinMaxFloat range) => World.VisualRandom.Range(range.MinValue, range.MaxValue);

    private void CreateDebris(DebrisSpawnData request)
    {
        var piece = ObjectCreator.CreateObject<IDebris>(request.Template, SceneObject, PoolHolder.GameplayPool);
        var position = request.Position.SetGlobalPositionZ(StonesAnchorType);
        switch (piece)
        {
            // Covers both the lasting and the crumbling stones, which differ here only in their
            // template.
            case IStone stone:
                stone.InitializeColorScheme(ColorScheme);
                TryCreateStoneParticles(request.Position);
                stone.Initialize(levelBounds, position, Draw(StonesAngle));
                break;
            // A stick needs its longer Initialize; the default case would leave its fade times and
            // its damage subscription unset.
            case Stick stick:
                stick.Initialize(
                    levelBounds,
                    position,
                    angle: 0,
                    SticksFadeOutDelay,
                    SticksFadeOutDuration,
                    SticksDestroyChanceAfterHitByExplosion
                );
                break;
            default:
                piece.Initialize(levelBounds, position, angle: 0);
                break;
        }
        // Launch has to follow Initialize: a stick starts its fade here from the times stored
        // there.
        piece.Launch(request.Velocity);
        // Taken off again in Release, so a piece reused from the pool does not report its end
        // twice.
        piece.OnDestroy += RemoveDebris;
        debris.Add(piece);
        if (piece is PersistentStone)
            currentPersistentStonesOnScreen++;
    }

    private void RemoveDebris(IDebris piece)
    {
        // Only a crumbling stone leaves dust. Its position is read before Release hands the object
        // back to the pool.
        if (piece is TemporaryStone)
            TryCreateStoneParticles(piece.SceneObject.Transform.Position);
        Release(piece);
    }

    private void Release(IDebris piece)
    {
        // Keeps the count in step with the set, so that a new lasting stone can take the freed
        // place.
        if (piece is PersistentStone)
            currentPersistentStonesOnScreen--;
        // The piece leaves the updater and drops its own subscriptions before its object returns
        // to the pool, or it would go on being updated there.
        piece.Deinitialize();
        piece.OnDestroy -= RemoveDebris;
        ObjectCreator.DestroyObject(piece.SceneObject, PoolHolder.GameplayPool);
        debris.Remove(piece);
    }

    private void TryCreateStoneParticles(Vector2 position)
    {
        // With an interval of 1, the first call sees 0 and is skipped, the second sees 1 and shows
        // dust, and the count restarts at 0. An interval of 0 shows every puff.
        if (currentStoneParticlesCreationInterval++ < StoneParticlesCreationInterval)
            return;
        currentStoneParticlesCreationInterval = 0;
        var dust =
            MatchServices.ParticleSystemsManager.Spawn(StonesParticles, SceneObject, PoolHolder.GameplayPool)
            ?? throw new ParticleSystemException("Created particle wrapper is null");
        // Dust without a colour scheme controller keeps its own colours.
        dust.SceneObject.Find<ColorSchemeChangersController>()?.ApplyColorScheme(ColorScheme);
        dust.Transform.Position3 = position.SetGlobalPositionZ(StonesParticlesAnchorType);
    }
}
