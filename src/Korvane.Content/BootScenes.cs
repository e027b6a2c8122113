/*
 * Describes the scenes that start the application and gathers the service templates they need.
 * Game, Emulator and Career all go through Boot and differ only in their name and flow creator.
 * When a scene is built, Boot sets up the loading screen, then an Application node with the flow
 * creator and an ApplicationManager, which receives Config. The templates themselves belong to
 * other classes, apart from the scheduler's, which is made here.
 */
using Korvane.Content.Balance;
using Korvane.Content.Battlefields;
using Korvane.Content.Effects;
using Korvane.Content.Screens;
using Korvane.Content.Sounds;
using Korvane.Content.Texts;
using Korvane.Content.Tutorials;
using Korvane.Game.Flow.Boot;
using Korvane.Game.Flow.Emulation;
using Korvane.Game.Flow.Graph;
using Korvane.Game.Framework.Scheduling;

namespace Korvane.Content;

/// <summary>The scenes from which the application starts, and the list of its services.</summary>
public static class BootScenes
{
    /// <summary>
    /// Passes a delegate instead of a creator, so that each building of the scene gets a component
    /// of its own.
    /// </summary>
    public static readonly SceneAsset Game = Boot("Scenes/Boot", () => new GameFlowCreator());

    /// <summary>
    /// A property and not a field: every read makes a new configuration with new storages and a new
    /// scheduler template. The other templates are taken from the classes that keep them, so a
    /// service is swapped by changing its one line here.
    /// </summary>
    private static ApplicationConfig Config =>
        new()
        {
            AbTestProjectName = "korvane",
            ExternalServicesStorage = new()
            {
                PrivacyManagerTemplate = AdSettings.PrivacyManager,
                DummySoundManagerTemplate = SoundServices.DummySoundManager,
                SoundManagerTemplate = SoundServices.SoundManager,
                UiManagerTemplate = UiServices.UiManager,
                TutorialServiceTemplate = Curriculum.Service,
                SchedulerTemplate = Template.Of("Services/Scheduler", root => root.Add(new Scheduler())),
                LocalizationServiceTemplate = Languages.Service,
            },
            CommonGameServicesStorage = new()
            {
                TouchServiceTemplate = UiServices.TouchService,
                TapticServiceTemplate = SoundServices.TapticService,
                ScenesLoaderTemplate = DataServices.ScenesLoader,
                ParticleSystemsManagerTemplate = CommonEffects.Manager,
                CrossSceneUIServiceTemplate = UiServices.CrossSceneUIService,
                CrossFadeServiceTemplate = LoadingScreens.CrossFadeService,
                AssetsLoaderTemplate = DataServices.AssetsLoader,
                MusicManagerTemplate = SoundServices.MusicManager,
            },
            GameMechanicsServicesStorage = new()
            {
                LevelManagerTemplate = Levels.Manager,
                GameServiceTemplate = DataServices.Game,
                TanksServiceTemplate = DataServices.Tanks,
                TanksUpgradeServiceTemplate = DataServices.TanksUpgrade,
                WeaponsServiceTemplate = DataServices.Weapons,
                WeaponsUpgradeServiceTemplate = DataServices.WeaponsUpgrade,
                ExternalGameSettingsService = BalanceDocuments.Service,
                ContentServiceTemplate = DataServices.Content,
                ChestServiceTemplate = DataServices.Chest,
                ProgressionServiceTemplate = DataServices.Progression,
                ExperienceBonusServiceTemplate = DataServices.ExperienceBonus,
                PowerService = DataServices.Power,
            },
        };

    /// <summary>
    /// The scene takes a manager that the caller has already made and keeps hold of it. The flow
    /// creator is new with each building, but the manager stays the same, along with whatever state
    /// it has gathered.
    /// </summary>
    public static SceneAsset Emulator(BattleEmulatorManager manager) =>
        Boot("Scenes/Emulator", () => new EmulatorFlowCreator { Manager = manager });

    /// <summary>
    /// Like Emulator, it captures the caller's object: building the scene again makes a new flow
    /// creator around the same simulator.
    /// </summary>
    public static SceneAsset Career(CareerSimulator simulator) =>
        Boot("Scenes/Career", () => new CareerFlowCreator { Simulator = simulator });

    /// <summary>
    /// Only describes the scene; nothing is instantiated until the delegate runs with a stage. To
    /// start the application in another way, pass another flow creator, and the loader, the
    /// services and the manager stay as they are.
    /// </summary>
    public static SceneAsset Boot(string name, Func<BaseFlowCreator> makeFlowCreator) =>
        new(
            name,
            stage =>
            {
                // The loader comes first because the manager's initializer needs it:
                // CustomLoaderScreen is added to the loader's own scene object, not to the
                // Application node.
                var loader = LoadingScreens.Loader.Instantiate(stage);
                var application = stage.AddChild("Application");
                // The initializer runs before the outer Add, so the flow creator is already on the
                // node when the manager joins it. Config is read here, once for each building of
                // the scene.
                application.Add(
                    new ApplicationManager
                    {
                        ApplicationConfig = Config,
                        LoaderScreen = loader.SceneObject.Add(new CustomLoaderScreen { LoaderScreen = loader }),
                        BaseFlowCreator = application.Add(makeFlowCreator()),
                        DevContentTemplate = Screens.DevMenu.CheatMenu.Content,
                    }
                );
            }
        );
}
