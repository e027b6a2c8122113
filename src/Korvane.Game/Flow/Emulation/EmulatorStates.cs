/*
 * Drives an emulator run from inside the state graph, with one BattleEmulatorManager shared by its
 * states. Settings travel through the static DeveloperOverrides, which a drawn battle overwrites;
 * statistics are then tied to the level that exists, and the last state logs them and quits.
 */
using Korvane.Game.Battle;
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
        // Set here and not in Apply, so a drawn battle leaves the run's time scale as it is.
        Time.Scale = manager.Config.TimeScale;
        manager.Initialize();
    }

    public static void Apply(BattleEmulatorConfig config)
    {
        DeveloperOverrides.isPlayerControlledLeftTank = false;
        DeveloperOverrides.isPlayerControlledRightTank = false;
        DeveloperOverrides.PreAssembledTerrainId = config.TerrainName;
        DeveloperOverrides.LeftTankId = config.LeftTankId;
        DeveloperOverrides.RightTankId = config.RightTankId;
        DeveloperOverrides.LeftAiDifficulty = config.LeftAiDifficulty;
        DeveloperOverrides.RightAiDifficulty = config.RightAiDifficulty;
        DeveloperOverrides.LeftTankUpgradesLevel = config.LeftTankUpgradesLevel;
        DeveloperOverrides.RightTankUpgradesLevel = config.RightTankUpgradesLevel;
    }
}

/// <summary>Sets up the next battle of a run that draws each battle afresh.</summary>
internal sealed class DrawBattleState(BattleEmulatorManager manager) : PassingState
{
    protected override void Pass()
    {
        // Without a draw function, or when it returns null, the overrides and the match
        // description keep their earlier values.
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
        // A level must already be current, because the statistics start from its own team manager
        // and events.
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
        // Logged before the quit is requested, so the summary does not depend on how the shutdown
        // proceeds.
        manager.LogAggregatedStats();
        World.Current.Lifecycle.RequestQuit();
    }
}
