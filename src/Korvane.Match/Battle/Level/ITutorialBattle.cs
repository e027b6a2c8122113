using Korvane.Game.Battle.Tanks;
using Korvane.Game.Opponent.Ai.Planning;
using Korvane.Game.Opponent.Ai.Tuning;

namespace Korvane.Game.Battle.Level;

/// <summary>What the tutorial changes in a battle that it scripts.</summary>
public interface ITutorialBattle
{
    /// <summary>The position, in the registry of terrains, of the one a scripted battle is fought on.</summary>
    int TerrainIndex { get; }

    /// <summary>The planner of a scripted battle's opponent, or none while no scripted battle runs.</summary>
    AiPlanner? CreateScriptedAiPlanner(AiConfig aiConfig, TankController ownTank, AiBattlefield battlefield);
}
