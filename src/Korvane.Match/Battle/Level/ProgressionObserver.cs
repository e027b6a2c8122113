using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Perfects;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Opponent.Matchmaking;
using Korvane.Game.Opponent.TerrainObjects;

namespace Korvane.Game.Battle.Level;

/// <summary>Records what earns experience, from the start of each of the player's turns to the end of its shot.</summary>
public sealed class ProgressionObserver : Component
{
    /// <summary>Set only during the player's turn.</summary>
    private IProgressionRecorder? recorder;

    public void Initialize(
        IProgressionRecorder experienceBonusService,
        IReadOnlyTerrainObjectEvents terrainObjectEvents,
        IReadOnlyPerfectEvents perfectEvents,
        IReadOnlyLevelFlowEvents levelFlowEvents,
        TeamManager teamManager
    )
    {
        var player = teamManager.AllTankEntities.FirstOrDefault(entity => entity.TankActorType == TankActorType.Player);
        if (player is null)
            return;

        // The hubs die with the level, so nothing needs unsubscribing: outside the player's turn there is nobody to tell.
        levelFlowEvents.OnTurnStarted += acting => recorder = acting == player ? experienceBonusService : null;
        levelFlowEvents.OnShootCompleted += () => recorder = null;

        var opponent = teamManager.AllTankEntities.First(entity => entity != player).TankController;
        opponent.ReadOnlyTankEvents.OnTankDamaged += damage =>
            recorder?.RecordEnemyDamaged(damage.ClampedDamage, damage.InitialTargetHp);
        terrainObjectEvents.OnAnimalDestroyed += () => recorder?.RecordDeconstruction(isAnimal: true);
        terrainObjectEvents.OnStaticObjectDestroyed += () => recorder?.RecordDeconstruction(isAnimal: false);
        perfectEvents.OnPerfectCreated += id =>
        {
            if (id == PerfectIds.PerfectShot)
                recorder?.RecordPerfectShot();
        };
    }

    public void Deinitialize() => recorder = null;
}
