/*
 * Assembles the battle scenes and the service that holds the sequence of levels. Scene does the
 * common work: it creates the level node, fills a BattleManagers with every manager, and passes
 * that to the caller's factory for the content controller. Common and Tutorial are two calls of
 * it, with different terrain, controller and bonus box factories. CommonLevel is added last and
 * ties the depth markers to the content.
 */
using Korvane.Content.Battlefields.Crates;
using Korvane.Content.Opponents;
using Korvane.Content.Tanks;
using Korvane.Content.Weapons;
using Korvane.Game.Battle.Level;
using Korvane.Game.Battle.Terrain.Selection;
using Korvane.Game.Data.Levels;
using Korvane.Game.Flow.Tutorials.Lessons;
using Korvane.Game.Opponent.Crates;

namespace Korvane.Content.Battlefields;

/// <summary>The scene in which battles are fought, and the service that loads it.</summary>
public static class Levels
{
    /// <summary>
    /// Factories are passed and not finished components, so each build of the scene makes its own.
    /// With no bonus box factory given, this level gets the ordinary manager.
    /// </summary>
    public static readonly SceneAsset Common = Scene(
        DataServices.CommonLevelScene,
        () => new StandardTerrainManager { PreAssembledTerrains = Terrains.Common },
        (_, managers) => new CommonLevelContentController { Managers = managers }
    );

    /// <summary>The level of the scripted battles: the nearly flat range, no chance crates, and a lesson.</summary>
    public static readonly SceneAsset Tutorial = Scene(
        DataServices.TutorialLevelScene,
        () => new TutorialTerrainManager { PreAssembledTerrains = Terrains.Tutorial },
        (level, managers) =>
            new TutorialLevelContentController
            {
                Managers = managers,
                ColorSchemeId = "jungle",
                TutorialManager = level.Add(
                    new TutorialGameManager
                    {
                        TeamManager = managers.TeamManager,
                        BonusBoxManager = (TutorialBonusBoxManager)managers.BonusBoxManager,
                    }
                ),
            },
        level => level.AddTutorialBonusBoxManager()
    );

    /// <summary>
    /// Levels are numbered from 1 separately in each list. All three entries take their starts from
    /// the same two Terrains values, so moving one of those moves it for tutorial and normal levels
    /// alike.
    /// </summary>
    public static readonly Template<LevelManager> Manager = Template.Of(
        "Services/LevelManager",
        root =>
            root.Add(
                new LevelManager
                {
                    LevelSequenceConfig = new()
                    {
                        TutorialLevelConfigs =
                        [
                            new(1, Terrains.LeftStart, Terrains.RightStart),
                            new(2, Terrains.LeftStart, Terrains.RightStart),
                        ],
                        LevelConfigs = [new(1, Terrains.LeftStart, Terrains.RightStart)],
                    },
                }
            )
    );

    /// <summary>A level with all that every battle needs. The two parts in which levels differ are the caller's.</summary>
    public static SceneAsset Scene(
        string name,
        Func<AbstractTerrainManager> makeTerrainManager,
        Func<SceneObject, BattleManagers, CommonLevelContentController> makeController,
        Func<SceneObject, BonusBoxManager>? addBonusBoxManager = null
    ) =>
        new(
            name,
            stage =>
            {
                var level = stage.AddChild("Level");
                // Initializers run from top to bottom, so the terrain manager is added first and
                // the perfect observer last. Keep every manager in here, because the controller
                // factory receives this object and may read any of them. The tutorial's factory
                // casts BonusBoxManager to TutorialBonusBoxManager, and would throw if its scene
                // were given no matching bonus box factory.
                var managers = new BattleManagers
                {
                    TerrainManager = level.Add(makeTerrainManager()),
                    ColorSchemeLoader = level.AddColorSchemeLoader(),
                    CameraController = level.AddCameraController(),
                    WeaponsManager = level.AddWeaponsManager(),
                    DebrisManager = level.AddDebrisManager(),
                    MatchmakingManager = level.AddMatchmakingManager(),
                    TeamManager = level.AddTeamManager(),
                    AffectManager = level.AddAffectManager(),
                    BackgroundController = level.AddBackgroundController(),
                    TerrainObjectsManager = level.AddTerrainObjectsManager(),
                    AudioAnnouncer = level.AddAudioAnnouncer(),
                    BonusBoxManager = (addBonusBoxManager ?? (place => place.AddBonusBoxManager()))(level),
                    AiManager = level.AddAiManager(),
                    ProgressionObserver = level.Add(new ProgressionObserver()),
                    PerfectObserver = level.AddPerfectObserver(),
                };
                // The depth markers are created first, then makeController runs and its result
                // joins the level, and CommonLevel itself follows. Anything the factory adds to
                // the level, such as the tutorial's game manager, is therefore there before the
                // controller.
                level.Add(
                    new CommonLevel
                    {
                        AnchorsContainer = level.DepthLayers(),
                        Content = level.Add(makeController(level, managers)),
                    }
                );
            }
        );
}
