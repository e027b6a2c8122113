/*
 * Joins a tank controller in the scene with the actor that plays it. The constructor's order
 * matters: the controller is created first because a computer actor is given it, the actor then
 * writes levels into the TankData, and only then is the controller initialized from that data,
 * whose maximum health depends on the level.
 */
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Opponent.Matchmaking;

namespace Korvane.Game.Battle.Teams;

/// <summary>A tank in a battle, with whoever plays it.</summary>
public sealed class TankEntity
{
    public TankEntity(TankData tankData, TankInitializationData tankInitData, ITankCreationData tankCreationData)
    {
        TankCreationData = tankCreationData;
        TankController = ObjectCreator.CreateObject(tankInitData.TankControllerTemplate, tankInitData.LevelRoot);
        PresentationSettings = FindPresentation(tankInitData, tankCreationData.ActorType);
        // The type of the creation data picks the actor, while its ActorType picks the
        // presentation, so the two have to agree.
        TankActor = tankCreationData is IAiTankCreationData aiData
            ? new AiActor(tankInitData.AiManager, TankController, aiData.AiDifficulty)
            : new PlayerActor();
        TankActor.SetUpgradeLevels(tankData, tankCreationData);
        TankController.Initialize(tankData, tankInitData, PresentationSettings);
    }

    public TankController TankController { get; }
    public TankPresentationSettings PresentationSettings { get; }
    public AbstractTankActor TankActor { get; }
    public ITankCreationData TankCreationData { get; }

    public TankActorType TankActorType => TankActor.ActorType;

    public override string ToString() => $"{TankController.TankId} ({TankActorType})";

    /// <summary>
    /// The first matching entry wins; having no match, or a match without settings, throws.
    /// </summary>
    private static TankPresentationSettings FindPresentation(TankInitializationData battle, TankActorType actorType) =>
        battle.PresentationSettingsByActorTypes.FirstOrDefault(it => it.ActorType == actorType)?.PresentationSettings
        ?? throw new TankActorTypeException($"Presentation settings for tank actor type {actorType} not exist");
}
