using Korvane.Game.DevTools;
using Korvane.Game.Flow.States;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Sequencing;

namespace Korvane.Game.Flow.Emulation;

/// <summary>Hands both tanks to the computer, through the developer overrides.</summary>
internal sealed class ConfigureEmulatorState(BattleEmulatorManager manager) : PassingState
{
    protected override void Pass()
    {
        var config = manager.Config;
        OverrideDevContentProperties.isPlayerControlledLeftTank = false;
        OverrideDevContentProperties.isPlayerControlledRightTank = false;
        OverrideDevContentProperties.PreAssembledTerrainId = config.TerrainName;
        OverrideDevContentProperties.LeftTankId = config.LeftTankId;
        OverrideDevContentProperties.RightTankId = config.RightTankId;
        OverrideDevContentProperties.LeftAiDifficulty = config.LeftAiDifficulty;
        OverrideDevContentProperties.RightAiDifficulty = config.RightAiDifficulty;
        OverrideDevContentProperties.LeftTankUpgradesLevel = config.LeftTankUpgradesLevel;
        OverrideDevContentProperties.RightTankUpgradesLevel = config.RightTankUpgradesLevel;
        Time.Scale = config.TimeScale;
        manager.Initialize();
    }
}

/// <summary>Starts the statistics of the battle just created.</summary>
internal sealed class InitializeEmulatorState(BattleEmulatorManager manager) : PassingState
{
    protected override void Pass()
    {
        var level = CachedServices.LevelManager.CurrentLevel.Required();
        manager.StartBattle(level.TeamManager, level.LevelFlowEvents);
    }
}

/// <summary>Writes the summary and ends the application.</summary>
internal sealed class QuitState(BattleEmulatorManager manager) : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        manager.LogAggregatedStats();
        World.Current.Lifecycle.RequestQuit();
    }
}
