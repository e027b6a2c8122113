using Korvane.Game.Battle.ColorSchemes;
using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Terrain;
using Korvane.Game.Opponent.Ai;

namespace Korvane.Game.Battle.Teams;

/// <summary>What a battle gives to both of its tanks.</summary>
public sealed record TankInitializationData(
    SceneObject LevelRoot,
    AiManager AiManager,
    Template<TankController> TankControllerTemplate,
    IReadOnlyList<PresentationSettingsByActorType> PresentationSettingsByActorTypes,
    ILevelFlowEvents LevelFlowEvents,
    IFeedbackEvents FeedbackEvents,
    ITerrainEvents TerrainEvents,
    ColorScheme ColorScheme
);
