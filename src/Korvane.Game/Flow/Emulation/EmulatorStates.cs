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
        Apply(manager.Config);
        Time.Scale = manager.Config.TimeScale;
        manager.Initialize();
    }

    public static void Apply(BattleEmulatorConfig config)
    {
        OverrideDevContentProperties.isPlayerControlledLeftTank = false;
        OverrideDevContentProperties.isPlayerControlledRightTank = false;
        OverrideDevContentProperties.PreAssembledTerrainId = config.TerrainName;
        OverrideDevContentProperties.LeftTankId = config.LeftTankId;
        OverrideDevContentProperties.RightTankId = config.RightTankId;
        OverrideDevContentProperties.LeftAiDifficulty = config.LeftAiDifficulty;
        OverrideDevContentProperties.RightAiDifficulty = config.RightAiDifficulty;
        OverrideDevContentProperties.LeftTankUpgradesLevel = config.LeftTankUpgradesLevel;
        OverrideDevContentProperties.RightTankUpgradesLevel = config.RightTankUpgradesLevel;
    }
}

/// <summary>Sets up the next battle of a run that draws each battle afresh.</summary>
internal sealed class DrawBattleState(BattleEmulatorManager manager) : PassingState
{
    protected override void Pass()
    {
        if (manager.Config.DrawBattle?.Invoke(manager.BattleCounter) is { } battle)
        {
            ConfigureEmulatorState.Apply(battle);
            manager.Match = battle.Describe();
        }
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
