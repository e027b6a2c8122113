using Korvane.Game.Battle.Tanks;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Registries;

namespace Korvane.Game.Data.Tanks;

/// <summary>Every tank, in display order.</summary>
public sealed class TanksStorage : ConfigsListStorage<string, TankConfig>
{
    /// <summary>Driven when the save names no tank, or one that no longer exists.</summary>
    public required string DefaultSelectedTankId { get; init; }

    public List<string> DebugTankIds { get; init; } = [];

    public void ExcludeDebugTanks()
    {
        Configs = [.. Configs.Where(config => !DebugTankIds.Contains(config.Id))];
        DebugTankIds.Clear();
        CustomDebug.Log("=== Debug tanks was successfully excluded ===");
    }
}
