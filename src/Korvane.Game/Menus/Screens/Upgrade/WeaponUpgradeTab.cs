/*
 * Fills the weapon tab: name, icon, level, card progress, price, damage, cooldown, range and
 * lasting effect. WeaponUpgradeTabSettings carries the weapon's id and place with delegates that
 * fetch its figures, and the tab hands narrower sets of them to its stats and effect panels.
 * Initialize sets up everything for one weapon, Refresh rewrites what an upgrade changes, and
 * Deinitialize releases the icons and drops the settings. The level is asked for anew on each
 * read, so Refresh needs no new settings. An icon must be unloaded before another is loaded, so
 * two openings need a Deinitialize between them.
 */
using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;
using Korvane.Game.Data.Balance.Weapons;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Foundation.Localization;
using Korvane.Game.Weapons.Affects;
using Korvane.Game.Weapons.Catalogue;

namespace Korvane.Game.Menus.Screens.Upgrade;

/// <summary>What the weapon tab reads of the weapon it is opened for.</summary>
public sealed class WeaponUpgradeTabSettings : ITabSettings
{
    /// <summary>
    /// Leaves the neutral defaults below in place: counts of 0, answers of false and kinds of None.
    /// The delegates that can be null have no default and must be set before they are required.
    /// </summary>
    public WeaponUpgradeTabSettings() { }

    /// <summary>
    /// Copies the id and place by value and shares the delegates, so a later change of weapon on
    /// the source does not reach the copy. A property added to the class must be added here too, or
    /// the copy silently keeps its default.
    /// </summary>
    public WeaponUpgradeTabSettings(WeaponUpgradeTabSettings other)
    {
        WeaponId = other.WeaponId;
        WeaponIndex = other.WeaponIndex;
        LocalizationService = other.LocalizationService;
        GetWeaponConfig = other.GetWeaponConfig;
        GetWeaponLevel = other.GetWeaponLevel;
        IsWeaponMaxLevelReached = other.IsWeaponMaxLevelReached;
        GetWeaponCardsCount = other.GetWeaponCardsCount;
        GetWeaponCardsCountToUpgrade = other.GetWeaponCardsCountToUpgrade;
        GetWeaponCoinsCountToUpgrade = other.GetWeaponCoinsCountToUpgrade;
        GetWeaponCardAssets = other.GetWeaponCardAssets;
        HasAvailableWeaponUpgrade = other.HasAvailableWeaponUpgrade;
        GetWeaponDamageType = other.GetWeaponDamageType;
        GetWeaponDamage = other.GetWeaponDamage;
        GetWeaponNextUpgradeDamage = other.GetWeaponNextUpgradeDamage;
        GetWeaponDamageCount = other.GetWeaponDamageCount;
        GetWeaponCooldown = other.GetWeaponCooldown;
        GetWeaponDistance = other.GetWeaponDistance;
        GetWeaponAffectType = other.GetWeaponAffectType;
        GetWeaponAffectTime = other.GetWeaponAffectTime;
        GetWeaponAffectDamage = other.GetWeaponAffectDamage;
        GetWeaponNextUpgradeAffectDamage = other.GetWeaponNextUpgradeAffectDamage;
        GetAffectIconLink = other.GetAffectIconLink;
    }

    /// <summary>
    /// The weapon's id stands for the tab, so the same tab opened for another weapon counts as a
    /// different one.
    /// </summary>
    public string TabId => WeaponId;

    public string WeaponId { get; set; } = "";

    /// <summary>From 1, the weapon's place among the tank's owned weapons.</summary>
    public int WeaponIndex { get; set; }

    public ILocalizationService? LocalizationService { get; set; }
    public Func<string, WeaponConfig>? GetWeaponConfig { get; set; }
    public Func<string, int> GetWeaponLevel { get; set; } = _ => 0;
    public Func<string, bool> IsWeaponMaxLevelReached { get; set; } = _ => false;
    public Func<int> GetWeaponCardsCount { get; set; } = () => 0;
    /// <summary>
    /// The arguments are the weapon's place and then its level, as in the coins delegate below.
    /// HasAvailableWeaponUpgrade takes id and place, and the figures take id and level.
    /// </summary>
    public Func<int, int, int> GetWeaponCardsCountToUpgrade { get; set; } = (_, _) => 0;
    public Func<int, int, int> GetWeaponCoinsCountToUpgrade { get; set; } = (_, _) => 0;
    public Func<IAssetLink>? GetWeaponCardAssets { get; set; }
    public Func<string, int, bool> HasAvailableWeaponUpgrade { get; set; } = (_, _) => false;
    /// <summary>
    /// The default None is not a kind that the stats panel can show: DefineDamage throws on it, so
    /// a tab that is to be opened needs a real delegate here.
    /// </summary>
    public Func<string, int, DamageType> GetWeaponDamageType { get; set; } = (_, _) => DamageType.None;
    public Func<string, int, int> GetWeaponDamage { get; set; } = (_, _) => 0;
    public Func<string, int, int> GetWeaponNextUpgradeDamage { get; set; } = (_, _) => 0;
    public Func<string, int, int> GetWeaponDamageCount { get; set; } = (_, _) => 0;
    public Func<string, int, int> GetWeaponCooldown { get; set; } = (_, _) => 0;
    public Func<string, int, int> GetWeaponDistance { get; set; } = (_, _) => 0;
    /// <summary>
    /// With the default None the weapon counts as having no effect, and the tab turns its effect
    /// panel off.
    /// </summary>
    public Func<string, int, AffectType> GetWeaponAffectType { get; set; } = (_, _) => AffectType.None;
    public Func<string, int, int> GetWeaponAffectTime { get; set; } = (_, _) => 0;
    public Func<string, int, int> GetWeaponAffectDamage { get; set; } = (_, _) => 0;
    public Func<string, int, int> GetWeaponNextUpgradeAffectDamage { get; set; } = (_, _) => 0;
    /// <summary>
    /// Required only when the weapon has an effect, so it may stay null for one without.
    /// </summary>
    public Func<AffectType, IAssetLink>? GetAffectIconLink { get; set; }
}

/// <summary>One weapon's name, level, figures, effect, cards and price, with the upgrade and the play buttons.</summary>
public sealed class WeaponUpgradeTab : UpgradeTab
{
    private WeaponUpgradeTabSettings? weaponUpgradeTabSettings;

    public required Label WeaponNameLabel { get; init; }
    public required WeaponCellController WeaponCellController { get; init; }
    public required UpgradeProgressBar WeaponUpgradeProgressBar { get; init; }
    public required WeaponStatsPanel WeaponStatsPanel { get; init; }
    public required WeaponAffectsPanel WeaponAffectsPanel { get; init; }

    /// <summary>
    /// Reads the field directly, so a closed tab answers null instead of requiring settings.
    /// </summary>
    public override string? Id => weaponUpgradeTabSettings?.WeaponId;

    public string CurrentWeaponId => Settings.WeaponId;

    public int CurrentWeaponIndex => Settings.WeaponIndex;

    /// <summary>
    /// Fetched on each read, which is how Refresh sees the raised level although the settings
    /// object is unchanged.
    /// </summary>
    public int CurrentWeaponLevel => Settings.GetWeaponLevel(Settings.WeaponId);

    public int WeaponCardsCount => Settings.GetWeaponCardsCount();

    public int WeaponCardsCountToUpgrade =>
        Settings.GetWeaponCardsCountToUpgrade(Settings.WeaponIndex, CurrentWeaponLevel);

    public AffectType CurrentAffectType => Settings.GetWeaponAffectType(Settings.WeaponId, CurrentWeaponLevel);

    public bool HasWeaponAffect => CurrentAffectType != AffectType.None;

    private WeaponUpgradeTabSettings Settings => weaponUpgradeTabSettings.Required();

    public override void Initialize(ITabSettings settings)
    {
        // Null and settings of another tab's type both end in the exception. The field is set
        // before the other steps because they read through Settings.
        weaponUpgradeTabSettings =
            settings as WeaponUpgradeTabSettings ?? throw new UpgradeScreenException("Incorrect settings was passed");
        ListenToButtons();
        ConfigureWeaponName();
        RefreshUpgradeButton();
        WeaponCellController.Initialize(Config.GuiAssetsLink, CurrentWeaponLevel);
        // At the top level the needed count is null and not 0, which is how the bar can tell a
        // finished weapon from one whose upgrade takes no cards.
        WeaponUpgradeProgressBar.Initialize(
            WeaponCardsCount,
            TryGetWeaponCardCountToUpgrade(),
            Settings.GetWeaponCardAssets?.Invoke()
        );
        WeaponStatsPanel.Initialize(CreateWeaponStatsSettings());
        // A weapon without an effect leaves the panel inactive and not set up, so the panel's
        // WeaponAffectType stays None. Refresh relies on that.
        WeaponAffectsPanel.IsActive = HasWeaponAffect;
        if (HasWeaponAffect)
            WeaponAffectsPanel.Initialize(CreateAffectSettings());
    }

    /// <summary>Only what an upgrade changes: cooldown, range and effect duration keep what the tab opened with.</summary>
    public override void Refresh()
    {
        RefreshUpgradeButton();
        WeaponCellController.Refresh(CurrentWeaponLevel);
        WeaponUpgradeProgressBar.Refresh(WeaponCardsCount, TryGetWeaponCardCountToUpgrade());
        WeaponStatsPanel.ConfigureDamage();
        // The second test asks whether the panel was set up at opening. If a new level gives the
        // weapon its first effect, HasWeaponAffect turns true while the panel still has no
        // settings; it is then left alone until the tab is opened again.
        if (HasWeaponAffect && WeaponAffectsPanel.WeaponAffectType != AffectType.None)
        {
            WeaponAffectsPanel.ThrowIfAffectNone();
            WeaponAffectsPanel.ConfigureAffectInfo();
        }
    }

    /// <summary>
    /// The panels may be told to close even if they were never set up: the effect panel then has no
    /// link to dispose. Releasing the icons here is what lets the next Initialize load new ones.
    /// </summary>
    public override void Deinitialize()
    {
        StopListeningToButtons();
        WeaponCellController.UnloadContent();
        WeaponUpgradeProgressBar.Deinitialize();
        WeaponStatsPanel.Deinitialize();
        WeaponAffectsPanel.Deinitialize();
        weaponUpgradeTabSettings = null;
    }

    public void ConfigureWeaponName() =>
        WeaponNameLabel.Text = Settings.LocalizationService.Required().GetTextForKey(Config.NameLocalizationKey);

    public void RefreshUpgradeButton()
    {
        // Whether the button is active and what price it shows are separate questions: a weapon
        // that cannot be upgraded now still shows its price while it is below the top level.
        IsUpgradeButtonActive = Settings.HasAvailableWeaponUpgrade(Settings.WeaponId, Settings.WeaponIndex);
        // At the top level the price is null and the cost is not asked for. Below it, the cost is
        // looked up by the weapon's place and present level.
        ShowPrice(
            Settings.IsWeaponMaxLevelReached(Settings.WeaponId)
                ? null
                : Settings.GetWeaponCoinsCountToUpgrade(Settings.WeaponIndex, CurrentWeaponLevel)
        );
    }

    /// <summary>None at the top level, where the bar shows that it is reached.</summary>
    public int? TryGetWeaponCardCountToUpgrade() =>
        Settings.IsWeaponMaxLevelReached(Settings.WeaponId) ? null : WeaponCardsCountToUpgrade;

    /// <summary>
    /// The level is passed as a delegate and not as a number, so the stats panel shows the new
    /// figures after an upgrade. The id and place are fixed for this opening.
    /// </summary>
    public WeaponStatsPanelSettings CreateWeaponStatsSettings() =>
        new()
        {
            WeaponId = Settings.WeaponId,
            WeaponIndex = Settings.WeaponIndex,
            GetWeaponLevel = Settings.GetWeaponLevel,
            GetWeaponDamageType = Settings.GetWeaponDamageType,
            GetWeaponDamage = Settings.GetWeaponDamage,
            GetWeaponNextUpgradeDamage = Settings.GetWeaponNextUpgradeDamage,
            GetWeaponDamageCount = Settings.GetWeaponDamageCount,
            GetWeaponCooldown = Settings.GetWeaponCooldown,
            GetWeaponDistance = Settings.GetWeaponDistance,
            HasAvailableWeaponUpgrade = Settings.HasAvailableWeaponUpgrade,
        };

    /// <summary>
    /// The kind of effect is taken as a value at this moment, while its damage and the level stay
    /// live. Call it only for a weapon with an effect: the panel refuses None, and the icon
    /// delegate is required here.
    /// </summary>
    public WeaponAffectsPanelSettings CreateAffectSettings() =>
        new()
        {
            WeaponId = Settings.WeaponId,
            WeaponIndex = Settings.WeaponIndex,
            WeaponAffectType = CurrentAffectType,
            GetWeaponLevel = Settings.GetWeaponLevel,
            GetWeaponAffectTime = Settings.GetWeaponAffectTime,
            GetWeaponAffectDamage = Settings.GetWeaponAffectDamage,
            GetWeaponNextUpgradeAffectDamage = Settings.GetWeaponNextUpgradeAffectDamage,
            HasAvailableWeaponUpgrade = Settings.HasAvailableWeaponUpgrade,
            GetAffectIconLink = Settings.GetAffectIconLink.Required(),
        };

    /// <summary>
    /// The config is fetched again on each read: Required yields the delegate, which is then called
    /// with the weapon's id.
    /// </summary>
    private WeaponConfig Config => Settings.GetWeaponConfig.Required()(Settings.WeaponId);
}

/// <summary>The weapon's icon and level at the head of its tab.</summary>
public sealed class WeaponCellController : Component
{
    private IAssetLink? weaponGuiAssetLink;
    private Sprite? loadedSprite;

    public required Image WeaponIcon { get; init; }
    public required Label LevelText { get; init; }

    /// <summary>
    /// The link is stored first because LoadContent takes it from the field. From here on this
    /// controller holds it and disposes it in UnloadContent.
    /// </summary>
    public void Initialize(IAssetLink? iconLink, int weaponLevel)
    {
        weaponGuiAssetLink = iconLink;
        LoadContent();
        Refresh(weaponLevel);
    }

    /// <summary>
    /// Throws on a missing link or when a sprite is still held, so a forgotten unload shows up at
    /// once and does not lose track of the earlier link.
    /// </summary>
    public void LoadContent()
    {
        if (weaponGuiAssetLink is null)
            throw new UpgradeScreenException("Weapon gui asset link is null");
        if (loadedSprite is not null)
            throw new UpgradeScreenException("Icon sprite is already loaded");
        loadedSprite = weaponGuiAssetLink.GetAsset<WeaponGuiAssets>().Icon;
        WeaponIcon.Sprite = loadedSprite;
    }

    public void Refresh(int weaponLevel) => LevelText.Text = $"{weaponLevel}";

    /// <summary>
    /// Disposes the link and clears both fields, so that LoadContent can run again. A second call
    /// finds no link and does nothing.
    /// </summary>
    public void UnloadContent()
    {
        weaponGuiAssetLink?.Dispose();
        (weaponGuiAssetLink, loadedSprite) = (null, null);
    }

    public void Deinitialize() => UnloadContent();
}

/// <summary>What the weapon's figures read.</summary>
public sealed class WeaponStatsPanelSettings
{
    public required string WeaponId { get; init; }
    public required int WeaponIndex { get; init; }
    public required Func<string, int> GetWeaponLevel { get; init; }
    public required Func<string, int, DamageType> GetWeaponDamageType { get; init; }
    public required Func<string, int, int> GetWeaponDamage { get; init; }
    public required Func<string, int, int> GetWeaponNextUpgradeDamage { get; init; }
    public required Func<string, int, int> GetWeaponDamageCount { get; init; }
    public required Func<string, int, int> GetWeaponCooldown { get; init; }
    public required Func<string, int, int> GetWeaponDistance { get; init; }
    public required Func<string, int, bool> HasAvailableWeaponUpgrade { get; init; }
}

/// <summary>The weapon's damage with the next level's gain, its cooldown, and its range as a row of marks.</summary>
public sealed class WeaponStatsPanel : Component
{
    /// <summary>
    /// The number of marks given to the range indicator as its maximum, whatever the weapon's own
    /// distance.
    /// </summary>
    public const int MaxDistanceIndicatorsCount = 5;

    private WeaponStatsPanelSettings? weaponStatsPanelSettings;

    public required Label DamageLabel { get; init; }
    public required Label DamageValueLabel { get; init; }
    public required Label NextUpgradeDamageLabel { get; init; }
    public required Label CooldownLabel { get; init; }
    public required IndicatorController DistanceIndicatorController { get; init; }

    public string CurrentWeaponId => Settings.WeaponId;

    public int CurrentWeaponIndex => Settings.WeaponIndex;

    public int CurrentWeaponLevel => Settings.GetWeaponLevel(Settings.WeaponId);

    private WeaponStatsPanelSettings Settings => weaponStatsPanelSettings.Required();

    /// <summary>
    /// Damage, cooldown and range are all written here, but Refresh repeats only the damage. A
    /// level that changed the other two would show them at the next opening.
    /// </summary>
    public void Initialize(WeaponStatsPanelSettings settings)
    {
        weaponStatsPanelSettings = settings;
        ConfigureDamage();
        ConfigureCooldown();
        DistanceIndicatorController.Initialize(
            settings.GetWeaponDistance(CurrentWeaponId, CurrentWeaponLevel),
            MaxDistanceIndicatorsCount
        );
    }

    public void ConfigureDamage()
    {
        // Id and level are read once, so the title, the value and the gain below describe the same
        // level.
        var (id, level) = (CurrentWeaponId, CurrentWeaponLevel);
        var has = Settings.HasAvailableWeaponUpgrade(id, CurrentWeaponIndex);
        (DamageLabel.Text, DamageValueLabel.Text) = DefineDamage(
            Settings.GetWeaponDamageType(id, level),
            Settings.GetWeaponDamage(id, level),
            Settings.GetWeaponDamageCount(id, level)
        );
        // The gain is hidden when no upgrade is available, and its text is then left as it was.
        // Its delegate is not called either, so no figure for a further level is needed.
        NextUpgradeDamageLabel.SceneObject.IsActive = has;
        if (has)
            NextUpgradeDamageLabel.Text = $"+{Settings.GetWeaponNextUpgradeDamage(id, level)}";
    }

    public void ConfigureCooldown() =>
        CooldownLabel.Text = $"{Settings.GetWeaponCooldown(CurrentWeaponId, CurrentWeaponLevel)}";

    /// <summary>
    /// The count matters only for Direct: damage 12 and count 3 give "3 X 12". Single and Multiple
    /// with damage 40 both show "40" and differ in the title. None and other kinds throw, so a new
    /// damage type needs its own arm.
    /// </summary>
    public static (string Title, string Value) DefineDamage(DamageType damageType, int damage, int count) =>
        damageType switch
        {
            DamageType.Single => ("Damage", $"{damage}"),
            DamageType.Multiple => ("Avg Damage", $"{damage}"),
            DamageType.Direct => ("Damage", $"{count} X {damage}"),
            _ => throw new UpgradeScreenException("Incorrect damage type"),
        };

    public void Refresh() => ConfigureDamage();

    /// <summary>
    /// Resets the range indicator along with the settings; after this the panel has to be
    /// initialized before its figures are read.
    /// </summary>
    public void Deinitialize()
    {
        DistanceIndicatorController.Deinitialize();
        weaponStatsPanelSettings = null;
    }
}

/// <summary>What the effect panel reads; the kind of effect is fixed when the tab opens.</summary>
public sealed class WeaponAffectsPanelSettings
{
    public required string WeaponId { get; init; }
    public required int WeaponIndex { get; init; }
    /// <summary>
    /// A value and not a delegate, unlike the level and the damage, so the header and the icon
    /// agree for as long as the tab is open.
    /// </summary>
    public required AffectType WeaponAffectType { get; init; }
    public required Func<string, int> GetWeaponLevel { get; init; }
    public required Func<string, int, int> GetWeaponAffectTime { get; init; }
    public required Func<string, int, int> GetWeaponAffectDamage { get; init; }
    public required Func<string, int, int> GetWeaponNextUpgradeAffectDamage { get; init; }
    public required Func<string, int, bool> HasAvailableWeaponUpgrade { get; init; }
    public required Func<AffectType, IAssetLink> GetAffectIconLink { get; init; }
}

/// <summary>The lasting effect that a weapon leaves: its kind or damage, for how many turns, and its emblem.</summary>
public sealed class WeaponAffectsPanel : Component
{
    private WeaponAffectsPanelSettings? weaponAffectsPanelSettings;
    private IAssetLink? affectIconLink;
    private Sprite? loadedSprite;

    public required Label DurationValueLabel { get; init; }
    public required Label HeaderTextLabel { get; init; }
    public required Label AffectValueLabel { get; init; }
    public required Label AffectUpgradeValueLabel { get; init; }
    public required Image AffectIcon { get; init; }

    public bool IsActive
    {
        set => SceneObject.IsActive = value;
    }

    public string CurrentWeaponId => Settings.WeaponId;

    public int CurrentWeaponIndex => Settings.WeaponIndex;

    public int CurrentWeaponLevel => Settings.GetWeaponLevel(Settings.WeaponId);

    /// <summary>None while the panel is not set up.</summary>
    public AffectType WeaponAffectType => weaponAffectsPanelSettings?.WeaponAffectType ?? AffectType.None;

    private WeaponAffectsPanelSettings Settings => weaponAffectsPanelSettings.Required();

    public void Initialize(WeaponAffectsPanelSettings settings)
    {
        // Stored before the check below, which reads the kind of effect from this field and would
        // otherwise find None.
        weaponAffectsPanelSettings = settings;
        ThrowIfAffectNone();
        // The icon is chosen by the kind of effect and not by the weapon, and the panel disposes
        // this link when it unloads.
        affectIconLink = settings.GetAffectIconLink(settings.WeaponAffectType);
        LoadContent();
        ConfigureDuration();
        ConfigureAffectInfo();
    }

    /// <summary>
    /// Fires both for an effect of None and for a panel without settings, since WeaponAffectType
    /// gives None in either case.
    /// </summary>
    public void ThrowIfAffectNone()
    {
        if (WeaponAffectType == AffectType.None)
            throw new UpgradeScreenException("Affect type can not be none");
    }

    /// <summary>
    /// Needs the link to be set and the previous sprite to be released. Here the linked asset is
    /// the sprite itself, while the weapon icon is taken out of a WeaponGuiAssets.
    /// </summary>
    public void LoadContent()
    {
        if (affectIconLink is null)
            throw new UpgradeScreenException("Affect icon link is null");
        if (loadedSprite is not null)
            throw new UpgradeScreenException("Affect icon is already loaded");
        loadedSprite = affectIconLink.GetAsset<Sprite>();
        AffectIcon.Sprite = loadedSprite;
    }

    /// <summary>
    /// Called from Initialize and not from Refresh, so the duration shown is that of the level at
    /// opening.
    /// </summary>
    public void ConfigureDuration() =>
        DurationValueLabel.Text = $"{Settings.GetWeaponAffectTime(CurrentWeaponId, CurrentWeaponLevel)}";

    /// <summary>
    /// Rewrites the header, the value and the gain together. A fire zone with damage 15 and a next
    /// gain of 3 shows "15" and "+3" when an upgrade is available; a cold zone shows "Slow" and no
    /// gain.
    /// </summary>
    public void ConfigureAffectInfo()
    {
        var (id, level) = (CurrentWeaponId, CurrentWeaponLevel);
        var has = Settings.HasAvailableWeaponUpgrade(id, CurrentWeaponIndex);
        var (header, value, showsGain) = DefineAffect(Settings.GetWeaponAffectDamage(id, level));
        (HeaderTextLabel.Text, AffectValueLabel.Text) = (header, value);
        // Two conditions: the effect must be one measured in damage, and an upgrade must be
        // available. Otherwise the label is hidden and the gain is not asked for.
        AffectUpgradeValueLabel.SceneObject.IsActive = showsGain && has;
        if (showsGain && has)
            AffectUpgradeValueLabel.Text = $"+{Settings.GetWeaponNextUpgradeAffectDamage(id, level)}";
    }

    /// <summary>
    /// The damage passed in is used by FireZone alone; the other kinds show a fixed word, and for
    /// them ShowsGain is false. A kind without an arm throws, so a new effect has to be added here
    /// before a weapon can use it.
    /// </summary>
    public (string Header, string Value, bool ShowsGain) DefineAffect(int damage) =>
        WeaponAffectType switch
        {
            AffectType.FireZone => ("Damage:", $"{damage}", true),
            AffectType.ColdZone => ("Effect:", "Slow", false),
            AffectType.FrostExplosion => ("Effect:", "Freeze", false),
            AffectType.RadiationZone => ("Effect:", "Radiation", false),
            _ => throw new UpgradeScreenException("Incorrect affect type"),
        };

    public void Refresh()
    {
        ThrowIfAffectNone();
        ConfigureAffectInfo();
    }

    /// <summary>
    /// Does nothing harmful on a panel that never loaded an icon, which the tab depends on when it
    /// closes for a weapon without an effect.
    /// </summary>
    public void UnloadContent()
    {
        affectIconLink?.Dispose();
        (affectIconLink, loadedSprite) = (null, null);
    }

    /// <summary>
    /// Dropping the settings brings WeaponAffectType back to None, so a following weapon without an
    /// effect does not inherit this one's kind.
    /// </summary>
    public void Deinitialize()
    {
        UnloadContent();
        weaponAffectsPanelSettings = null;
    }
}
