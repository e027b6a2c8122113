/*
 * Groups the scene components that CommonLevelContentController starts and stops, and that
 * CommonLevel reads for its own properties. It holds references only: the order of starting and
 * stopping lies in the controller's Initialize and Deinitialize, so a component added here needs
 * its calls added there too. Each member is required, so code that builds the record with an
 * initialiser must set them all to compile.
 */
using Korvane.Game.Battle.Announcer;
using Korvane.Game.Battle.Backgrounds;
using Korvane.Game.Battle.Cameras;
using Korvane.Game.Battle.ColorSchemes;
using Korvane.Game.Battle.Perfects;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Battle.Terrain.Selection;
using Korvane.Game.Opponent.Ai;
using Korvane.Game.Opponent.Crates;
using Korvane.Game.Opponent.Matchmaking;
using Korvane.Game.Opponent.TerrainObjects;
using Korvane.Game.Weapons;
using Korvane.Game.Weapons.Affects;
using Korvane.Game.Weapons.Debris;

namespace Korvane.Game.Battle.Level;

/// <summary>The components of a level scene that between them make a battle.</summary>
public sealed record BattleManagers
{
    public required CameraController CameraController { get; init; }
    public required WeaponsManager WeaponsManager { get; init; }
    public required AffectManager AffectManager { get; init; }
    public required TeamManager TeamManager { get; init; }
    public required AbstractTerrainManager TerrainManager { get; init; }
    public required AiManager AiManager { get; init; }
    public required BackgroundController BackgroundController { get; init; }
    public required TerrainObjectsManager TerrainObjectsManager { get; init; }
    public required AudioAnnouncer AudioAnnouncer { get; init; }
    public required DebrisManager DebrisManager { get; init; }
    /// <summary>
    /// Loaded before the terrain controller, weapons, debris, teams and background are initialised,
    /// because each of them takes the current scheme.
    /// </summary>
    public required ColorSchemeLoader ColorSchemeLoader { get; init; }
    public required BonusBoxManager BonusBoxManager { get; init; }
    public required ProgressionObserver ProgressionObserver { get; init; }
    public required PerfectObserver PerfectObserver { get; init; }
    public required MatchmakingManager MatchmakingManager { get; init; }
}
