/*
 * Bundles the sources that the battle's announcements depend on, as a read-only interface and the
 * class that fills it. The class's properties are required, so its creator must set each one,
 * while a reader holding IPerfectSettings cannot replace them.
 */
using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Perfects;
using Korvane.Game.Battle.Teams;

namespace Korvane.Game.Ui.Hud.Banners;

/// <summary>Where a battle's announcements come from.</summary>
public interface IPerfectSettings
{
    IReadOnlyLevelFlowEvents LevelFlowEvents { get; }
    IReadOnlyPerfectEvents PerfectEvents { get; }
    PerfectObserver PerfectObserver { get; }
    TeamManager TeamManager { get; }
}

/// <inheritdoc cref="IPerfectSettings"/>
public sealed class PerfectSettings : IPerfectSettings
{
    public required IReadOnlyLevelFlowEvents LevelFlowEvents { get; set; }
    public required IReadOnlyPerfectEvents PerfectEvents { get; set; }
    public required PerfectObserver PerfectObserver { get; set; }
    public required TeamManager TeamManager { get; set; }
}
