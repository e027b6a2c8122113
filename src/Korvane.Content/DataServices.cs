/*
 * Declares one template for each service of data and economy, and ties the services to the
 * rosters, storages and configs they work from. Every template goes through Service, which names
 * it after its type and makes the component in a delegate. BootScenes puts these templates into
 * the application's configuration. Registries fills the storage of the assets loader, including
 * the link from each level type to its scene.
 */
using Korvane.Content.Economy;
using Korvane.Content.Effects;
using Korvane.Content.Tanks;
using Korvane.Content.Weapons;
using Korvane.Game.Data.Levels;
using Korvane.Game.Data.Loading;
using Korvane.Game.Data.Pausing;
using Korvane.Game.Data.Power;
using Korvane.Game.Data.Tanks;
using Korvane.Game.Data.Weapons;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Menus.Chests;
using Korvane.Game.Menus.Experience;
using Korvane.Game.Menus.Progression;
using Korvane.Game.Menus.Rewards;

namespace Korvane.Content;

/// <summary>The templates of the services that hold the game's data and economy.</summary>
public static class DataServices
{
    /// <summary>
    /// Registries refers to the scene by this name alone, so a scene renamed elsewhere must be
    /// renamed here too.
    /// </summary>
    public const string CommonLevelScene = "Scenes/CommonLevel";
    public const string TutorialLevelScene = "Scenes/TutorialLevel";

    /// <summary>
    /// Registries runs inside the delegate, so the storage is put together when the template is
    /// built and not when this class is first touched.
    /// </summary>
    public static readonly Template<AssetsLoader> AssetsLoader = Service(() =>
        new AssetsLoader { Storage = Registries() }
    );

    public static readonly Template<ScenesLoader> ScenesLoader = Service(() => new ScenesLoader());

    public static readonly Template<GameService> Game = Service(() => new GameService());

    /// <summary>
    /// The three storages cover the same roster: the tanks, their skins in battle and their skins
    /// in menus. A new tank is therefore added in TankRoster, and nothing changes here.
    /// </summary>
    public static readonly Template<TanksService> Tanks = Service(() =>
        new TanksService
        {
            TanksStorage = TankRoster.Storage,
            TankSkinsStorage = TankRoster.Skins,
            TankUiSkinsStorage = TankRoster.UiSkins,
        }
    );

    public static readonly Template<TanksUpgradeService> TanksUpgrade = Service(() => new TanksUpgradeService());

    public static readonly Template<WeaponsService> Weapons = Service(() =>
        new WeaponsService { WeaponsStorage = WeaponRoster.Storage }
    );

    /// <summary>
    /// The upgrade service draws on the card assets, while the weapons themselves come from
    /// WeaponRoster through the service above.
    /// </summary>
    public static readonly Template<WeaponsUpgradeService> WeaponsUpgrade = Service(() =>
        new WeaponsUpgradeService { CardAssetsStorage = WeaponCards.Storage }
    );

    public static readonly Template<PowerService> Power = Service(() => new PowerService());

    public static readonly Template<ProgressionService> Progression = Service(() =>
        new ProgressionService { RanksStorage = Ranks.Storage }
    );

    /// <summary>
    /// The config is used with its defaults and made anew together with the service, so no two
    /// instances share one.
    /// </summary>
    public static readonly Template<ExperienceBonusService> ExperienceBonus = Service(() =>
        new ExperienceBonusService { ExperienceConfig = new ExperienceConfig() }
    );

    public static readonly Template<ContentService> Content = Service(() =>
        new ContentService { ContentDatabase = Prizes.Database }
    );

    public static readonly Template<ChestService> Chest = Service(() =>
        new ChestService { ChestStorage = Chests.Storage }
    );

    /// <summary>
    /// The name follows from the type argument: for TanksService it is "Services/TanksService". Two
    /// templates of the same type would thus share a name. The delegate is called on each build,
    /// which gives every root a fresh component; passing a finished one would put the same object
    /// on several roots.
    /// </summary>
    private static Template<T> Service<T>(Func<T> make)
        where T : Component => new($"Services/{typeof(T).Name}", root => root.Add(make()));

    /// <summary>
    /// A level type without an entry here has no scene to go with it, so a new LevelType needs a
    /// line of its own. The list of common templates is empty but present, which keeps it from
    /// being null for its readers.
    /// </summary>
    private static AssetsStorage Registries() =>
        new()
        {
            LevelScenesStorage = new()
            {
                References =
                [
                    new(LevelType.Common, new SceneReference(CommonLevelScene)),
                    new(LevelType.Tutorial, new SceneReference(TutorialLevelScene)),
                ],
            },
            CommonTemplatesStorage = new() { References = [] },
            ParticleSystemsStorage = CommonEffects.ParticleSystemsStorage,
            TankTypeIconStorage = TankTypeIcons.Storage,
        };
}
