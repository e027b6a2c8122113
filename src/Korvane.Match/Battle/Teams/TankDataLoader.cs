/*
 * Turns a tank id, a skin id and the choices of matchmaking into the TankData that a tank is built
 * from. LoadAssets must run first: it loads the skin template and the assets of every weapon in
 * the tank's config. FetchData then picks the weapons this side may use and has their prototypes
 * prepared while it builds the data. Every loaded link is remembered, so that Release can unload
 * them together.
 */
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Data.Balance;
using Korvane.Game.Data.Loading;
using Korvane.Game.Data.Tanks;
using Korvane.Game.Data.Weapons;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Opponent.Matchmaking;
using Korvane.Game.Weapons;
using Korvane.Game.Weapons.Catalogue;

namespace Korvane.Game.Battle.Teams;

/// <summary>Loads one side's skin and weapons, and holds them for as long as the battle lasts.</summary>
public sealed class TankDataLoader(
    string tankId,
    string tankSkinId,
    TanksCommonData? commonData,
    ITankCreationData creationData,
    ITanksService tanksService,
    IWeaponsService weaponsService,
    IExternalGameSettingsService externalGameSettingsService
)
{
    private readonly List<IAssetLink> loadedLinks = [];
    /// <summary>
    /// Keyed by weapon id and filled for the whole config, locked weapons included, so FetchData
    /// can look up whichever subset it picks.
    /// </summary>
    private readonly Dictionary<string, (WeaponAssets Gameplay, WeaponGuiAssets Gui)> weaponAssets = [];
    private Template? skinTemplate;
    private TankData? fetchedData;

    /// <summary>A fraction of the ground line's length.</summary>
    public float StartPosition { get; set; }

    public TankDirection Direction { get; set; } = TankDirection.Right;

    public TankData FetchedData => fetchedData ?? throw new TankConfigurationException("Data not loaded.");

    /// <summary>
    /// Throws before anything is loaded when the shared ground data is missing.
    /// </summary>
    public void LoadAssets()
    {
        if (commonData is null)
            throw new TankConfigurationException("Important not set to TankDataLoader");
        var weapons = weaponsService.GetConfigs(tanksService.GetConfig(tankId).WeaponIds);
        skinTemplate = Load<Template>(tanksService.GetSkinTemplateReference(tankSkinId));
        foreach (var weapon in weapons)
            weaponAssets[weapon.Id] = (
                Load<WeaponAssets>(weapon.AssetsLink),
                Load<WeaponGuiAssets>(weapon.GuiAssetsLink)
            );
    }

    public void FetchData()
    {
        var config = tanksService.GetConfig(tankId);
        // With three configured weapons of which one is unlocked, the tank gets that one, or all
        // three when CanUseLockedWeapons is true.
        var weaponIds = creationData.CanUseLockedWeapons
            ? config.WeaponIds
            : weaponsService.GetUnlockedWeaponsIds(config.WeaponIds);
        if (weaponIds.Count == 0)
            throw new TankConfigurationException("Weapons collection is null or empty");

        // StartPosition and Direction are copied here, so they must be set before this call; later
        // changes to the loader do not reach the TankData.
        fetchedData = new TankData
        {
            TankId = tankId,
            SkinId = tankSkinId,
            StartPosition = StartPosition,
            Direction = Direction,
            CommonData = commonData.Required(),
            Config = config,
            SkinTemplate = skinTemplate.Required(),
            Weapons = weaponsService.LoadWeaponData(
                weaponsService.GetConfigs(weaponIds),
                weaponIds.Select(id => weaponAssets[id].Gameplay),
                weaponIds.Select(id => weaponAssets[id].Gui),
                CreateWeaponData
            ),
        };
    }

    /// <summary>
    /// After this, FetchedData throws again until another FetchData.
    /// </summary>
    public void Release()
    {
        loadedLinks.UnloadAssets();
        loadedLinks.Clear();
        fetchedData = null;
    }

    private T Load<T>(IAssetLink link)
        where T : EngineObject
    {
        // Recorded before loading, so a link whose GetAsset throws is still among those that
        // Release unloads.
        loadedLinks.Add(link);
        return link.GetAsset<T>();
    }

    private WeaponData CreateWeaponData(WeaponConfig config, WeaponAssets assets, WeaponGuiAssets guiAssets)
    {
        InitializeWeaponTemplate(assets.GameplayWeaponTemplate);
        return new WeaponData(config, assets, guiAssets);
    }

    /// <summary>The aim preview and the computer predict a flight from the prototype, so it needs the balance numbers too.</summary>
    private void InitializeWeaponTemplate(Template template)
    {
        var weapon =
            template.PrototypeObject.Find<Weapon>()
            ?? throw new TankConfigurationException($"Template '{template.Name}' does not contain 'Weapon' component");
        // The lookup comes before Prepare, so if it throws, the prototype has been neither
        // prepared nor given settings.
        weapon.ValidateExternalSettingsInfo();
        var settings = externalGameSettingsService.GetWeaponSettings(
            weapon.ExternalSettingsId,
            weapon.UseDevExternalSettings
        );
        weapon.Prepare();
        weapon.SetExternalSettings(settings);
    }
}
