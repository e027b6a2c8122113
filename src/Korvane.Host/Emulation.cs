using Korvane.Content;
using Korvane.Content.Battlefields;
using Korvane.Content.Tanks;
using Korvane.Engine.Platform;
using Korvane.Game.Flow.Emulation;

namespace Korvane.Host;

/// <summary>One run of the battle emulator: what to launch, and what came of it.</summary>
public sealed class Emulation
{
    public const int HighestAiDifficulty = 15;
    public const int HighestTankLevel = 10;

    /// <summary>The frame of a run without a window, in real seconds: one fixed step, at a time scale of 1.</summary>
    private const float HeadlessFrame = Time.FixedDeltaTime;

    /// <summary>Seconds of game time for each allowed turn. No sound battle comes near it.</summary>
    private const float TurnAllowance = 120;

    private int errorCount;

    public Emulation(BattleEmulatorConfig config, LaunchOptions options)
    {
        Manager = new BattleEmulatorManager(config);
        Options = options with
        {
            Scene = BootScenes.Emulator(Manager),
            Settings = HostSettings.None,
            UsesThrowAwaySave = true,
            LogListener = options.LogListener + CountErrors,
        };
    }

    public static IReadOnlyList<string> AllTankIds => TankRoster.Storage.Keys;

    public static IReadOnlyList<string> AllTerrainIds => Terrains.Common.Keys;

    public BattleEmulatorManager Manager { get; }

    public LaunchOptions Options { get; }

    public int ErrorCount => errorCount;

    /// <summary>Plays as fast as the processor allows. A battle that hangs ends the run with an error.</summary>
    public void RunHeadless()
    {
        using var profile = Profile.Open(Options.ProfileFolder);
        using var host = new GameHost(profile, Options);
        var world = host.World;
        var battleStart = 0d;
        Manager.OnBattleFinished += () => battleStart = world.Clock.Elapsed;

        host.Start();
        while (!world.Lifecycle.IsQuitRequested)
        {
            world.Tick(HeadlessFrame);
            if (world.Clock.Elapsed - battleStart > TurnAllowance * Manager.Config.MaxRoundsInBattle)
            {
                Log.Error($"Battle {Manager.BattleCounter} does not end.");
                return;
            }
        }
    }

    private void CountErrors(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            Interlocked.Increment(ref errorCount);
    }
}
