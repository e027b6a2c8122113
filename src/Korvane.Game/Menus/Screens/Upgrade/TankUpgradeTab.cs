/*
 * Fills the tank page of the upgrade screen from a set of delegates, so that a refresh reads the
 * current figures instead of stored copies. TankUpgradeTab.Initialize takes the settings, hooks
 * the buttons and passes the figures on to a level label, a rarity plate, a stats panel and a card
 * bar. Refresh rereads level, health, cards and price, and leaves rarity, type emblem and fuel
 * marks as Initialize set them. Initialize comes before Refresh, and Deinitialize must come
 * between two Initialize calls, because the stats panel and the card bar throw when asked to load
 * an icon while they still hold one.
 */
using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Foundation.Links;

namespace Korvane.Game.Menus.Screens.Upgrade;

/// <summary>What the tank tab reads, all of it through the screen's settings.</summary>
public sealed class TankUpgradeTabSettings : ITabSettings
{
    public TankUpgradeTabSettings() { }

    /// <summary>
    /// Copies the delegates themselves, so both objects read the same sources. A property added to
    /// this class has to be added here too, or the copy silently keeps its default.
    /// </summary>
    public TankUpgradeTabSettings(TankUpgradeTabSettings other)
    {
        TankId = other.TankId;
        HasAvailableTankUpgrade = other.HasAvailableTankUpgrade;
        GetTankLevel = other.GetTankLevel;
        IsTankMaxLevelReached = other.IsTankMaxLevelReached;
        GetTankConfig = other.GetTankConfig;
        GetTankTypedIconLink = other.GetTankTypedIconLink;
        GetTankHealth = other.GetTankHealth;
        GetTankNextUpgradeHealth = other.GetTankNextUpgradeHealth;
        GetFuelIndicatorCount = other.GetFuelIndicatorCount;
        GetTankCardsCount = other.GetTankCardsCount;
        GetTankCardsCountToUpgrade = other.GetTankCardsCountToUpgrade;
        GetTankCoinsCountToUpgrade = other.GetTankCoinsCountToUpgrade;
        GetUpgradeAssetsLink = other.GetUpgradeAssetsLink;
    }

    public string TabId => TankId;

    public string TankId { get; set; } = "";
    /// <summary>
    /// The defaults let an unset figure be read as no upgrade, level 0 or a count of 0. The
    /// nullable delegates have no such neutral value and must be set before the tab is initialized.
    /// </summary>
    public Func<bool> HasAvailableTankUpgrade { get; set; } = () => false;
    public Func<int> GetTankLevel { get; set; } = () => 0;
    public Func<bool> IsTankMaxLevelReached { get; set; } = () => false;
    public Func<TankConfig>? GetTankConfig { get; set; }
    public Func<TankType, IAssetLink>? GetTankTypedIconLink { get; set; }
    public Func<float> GetTankHealth { get; set; } = () => 0;
    public Func<float> GetTankNextUpgradeHealth { get; set; } = () => 0;
    public Func<int> GetFuelIndicatorCount { get; set; } = () => 0;
    public Func<int> GetTankCardsCount { get; set; } = () => 0;
    public Func<int> GetTankCardsCountToUpgrade { get; set; } = () => 0;
    public Func<int> GetTankCoinsCountToUpgrade { get; set; } = () => 0;
    /// <summary>
    /// May be null here, but the card bar throws "Link is null" when it gets no link.
    /// </summary>
    public Func<IAssetLink>? GetUpgradeAssetsLink { get; set; }
}

/// <summary>The tank's level, rarity, figures, cards and price, with the upgrade and the play buttons.</summary>
public sealed class TankUpgradeTab : UpgradeTab
{
    /// <summary>
    /// Set from Initialize to Deinitialize; null means that the tab shows nothing.
    /// </summary>
    private TankUpgradeTabSettings? tankUpgradeTabSettings;

    public required TankLevelLabel TankLevelLabel { get; init; }
    public required TankRarityPanel TankRarityPanel { get; init; }
    public required TankStatsPanel TankStatsPanel { get; init; }
    public required UpgradeProgressBar UpgradeProgressBar { get; init; }

    /// <summary>
    /// Reads the field and not Settings, so a tab that shows nothing answers null instead of going
    /// through Required().
    /// </summary>
    public override string? Id => tankUpgradeTabSettings?.TankId;

    public bool HasUpgrade => Settings.HasAvailableTankUpgrade();

    private TankUpgradeTabSettings Settings => tankUpgradeTabSettings.Required();

    /// <summary>
    /// Settings of another type, or null, are refused before a button is hooked. The field is set
    /// first because the later steps read it through Settings.
    /// </summary>
    public override void Initialize(ITabSettings settings)
    {
        tankUpgradeTabSettings =
            settings as TankUpgradeTabSettings ?? throw new UpgradeScreenException("Incorrect settings was passed");
        ListenToButtons();
        RefreshUpgradeButton();
        TankLevelLabel.Refresh(Settings.GetTankLevel(), HasUpgrade);
        // The first pair of brackets unwraps the delegate, the second calls it. A rarity without a
        // plate makes the panel throw.
        TankRarityPanel.Initialize(Settings.GetTankConfig.Required()().Rarity);
        // Passes delegates and not values, so ConfigureTankHealth can read new figures later
        // without new settings.
        TankStatsPanel.Initialize(
            new TankStatsPanelSettings
            {
                GetTankConfig = Settings.GetTankConfig.Required(),
                GetTankTypedIconLink = Settings.GetTankTypedIconLink.Required(),
                GetTankHealth = Settings.GetTankHealth,
                GetTankNextUpgradeHealth = Settings.GetTankNextUpgradeHealth,
                HasAvailableTankUpgrade = Settings.HasAvailableTankUpgrade,
                GetFuelIndicatorCount = Settings.GetFuelIndicatorCount,
            }
        );
        // The bar gets plain numbers, so Refresh has to pass them again. A null target stands for
        // the top level.
        UpgradeProgressBar.Initialize(
            Settings.GetTankCardsCount(),
            TryGetTankCardsCountToUpgrade(),
            Settings.GetUpgradeAssetsLink?.Invoke()
        );
    }

    public override void Refresh()
    {
        RefreshUpgradeButton();
        TankLevelLabel.Refresh(Settings.GetTankLevel(), HasUpgrade);
        TankStatsPanel.ConfigureTankHealth();
        UpgradeProgressBar.Refresh(Settings.GetTankCardsCount(), TryGetTankCardsCountToUpgrade());
    }

    /// <summary>
    /// Undoes Initialize: the handlers come off so that the next Initialize does not make one press
    /// count twice, and both icon links are disposed so that new ones can be loaded.
    /// </summary>
    public override void Deinitialize()
    {
        StopListeningToButtons();
        TankLevelLabel.Deinitialize();
        TankRarityPanel.ResetToDefault();
        TankStatsPanel.Deinitialize();
        UpgradeProgressBar.UnloadIcon();
        tankUpgradeTabSettings = null;
    }

    /// <summary>None at the top level, where the bar shows that it is reached.</summary>
    public int? TryGetTankCardsCountToUpgrade() =>
        Settings.IsTankMaxLevelReached() ? null : Settings.GetTankCardsCountToUpgrade();

    /// <summary>
    /// Changes only the look of the button, which still raises its click when inactive; the
    /// listener has to check availability itself. At the top level the coin price is not asked for
    /// and null hides the price labels, while a price of 500 shows as "500".
    /// </summary>
    public void RefreshUpgradeButton()
    {
        IsUpgradeButtonActive = HasUpgrade;
        ShowPrice(Settings.IsTankMaxLevelReached() ? null : Settings.GetTankCoinsCountToUpgrade());
    }
}

/// <summary>The tank's level, with a badge while it can go up.</summary>
public sealed class TankLevelLabel : Component
{
    public required Label LevelLabel { get; init; }
    public required SceneObject UpgradeIndicator { get; init; }

    public void Initialize(int level, bool hasAvailableUpgrade) => Refresh(level, hasAvailableUpgrade);

    public void Refresh(int level, bool hasAvailableUpgrade)
    {
        LevelLabel.Text = $"{level}";
        UpgradeIndicator.IsActive = hasAvailableUpgrade;
    }

    /// <summary>
    /// Only the badge is reset; the level text stays until the next Refresh.
    /// </summary>
    public void Deinitialize() => UpgradeIndicator.IsActive = false;
}

/// <summary>The plate of one rarity.</summary>
public sealed record TankRarityPanelElement(TankRarity TankRarity, SceneObject ElementRoot)
{
    public bool IsActive
    {
        set => ElementRoot.IsActive = value;
    }
}

/// <summary>Shows the rarity of the tank by the one plate of its rarity.</summary>
public sealed class TankRarityPanel : Component
{
    public required IReadOnlyList<TankRarityPanelElement> RarityElements { get; init; }

    /// <summary>
    /// Clears the plates first, so that one lit for an earlier rarity does not stay on. The first
    /// matching element wins, and when none matches, the exception leaves all the plates off.
    /// </summary>
    public void Initialize(TankRarity rarity)
    {
        ResetToDefault();
        var element =
            RarityElements.FirstOrDefault(e => e.TankRarity == rarity)
            ?? throw new UpgradeScreenException($"Can not find rarity element for rarity {rarity}");
        element.IsActive = true;
    }

    public void ResetToDefault()
    {
        foreach (var element in RarityElements)
            element.IsActive = false;
    }

    public void Deinitialize() => ResetToDefault();
}

/// <summary>What the tank's figures read.</summary>
public sealed class TankStatsPanelSettings
{
    public required Func<TankConfig> GetTankConfig { get; init; }
    public required Func<TankType, IAssetLink> GetTankTypedIconLink { get; init; }
    public required Func<float> GetTankHealth { get; init; }
    public required Func<float> GetTankNextUpgradeHealth { get; init; }
    public required Func<bool> HasAvailableTankUpgrade { get; init; }
    public required Func<int> GetFuelIndicatorCount { get; init; }
}

/// <summary>The tank's type with its emblem, its health with the next level's gain, and its fuel as a row of marks.</summary>
public sealed class TankStatsPanel : Component
{
    /// <summary>
    /// Length of the fuel row. Marks with an index below the fuel count are lit: 3 lights three of
    /// five, 0 none, and 7 all five.
    /// </summary>
    public const int MaxFuelIndicatorsCount = 5;

    private TankStatsPanelSettings? tankStatsPanelSettings;
    private IAssetLink? tankTypedIconLink;
    /// <summary>
    /// Also serves as the loaded flag that LoadContent checks.
    /// </summary>
    private Sprite? loadedIcon;

    public required Image TankTypedIcon { get; init; }
    public required Label TankTypeLabel { get; init; }
    public required Label TankHealthLabel { get; init; }
    public required Label UpgradeHealthLabel { get; init; }
    public required SceneObject UpgradeHealthRoot { get; init; }
    public required IndicatorController FuelIndicatorController { get; init; }

    private TankStatsPanelSettings Settings => tankStatsPanelSettings.Required();

    public void Initialize(TankStatsPanelSettings settings)
    {
        tankStatsPanelSettings = settings;
        ConfigureTypeStats();
        ConfigureTankHealth();
        FuelIndicatorController.Initialize(settings.GetFuelIndicatorCount(), MaxFuelIndicatorsCount);
    }

    /// <summary>
    /// The link must be stored before LoadContent, which reads it from the field. A second call
    /// without UnloadContent in between throws, as an icon is still held.
    /// </summary>
    public void ConfigureTypeStats()
    {
        var type = Settings.GetTankConfig().TankType;
        tankTypedIconLink = Settings.GetTankTypedIconLink(type);
        LoadContent();
        TankTypedIcon.Sprite = loadedIcon ?? throw new UpgradeScreenException("Tank icon was not loaded");
        TankTypeLabel.Text = type.ToString();
    }

    /// <summary>
    /// The gain is written only while an upgrade can be had; otherwise its root is hidden and the
    /// old text stays unseen. Health 1200 with a gain of 150 shows "1200" and "+150".
    /// </summary>
    public void ConfigureTankHealth()
    {
        var has = Settings.HasAvailableTankUpgrade();
        UpgradeHealthRoot.IsActive = has;
        TankHealthLabel.Text = $"{Settings.GetTankHealth()}";
        if (has)
            UpgradeHealthLabel.Text = $"+{Settings.GetTankNextUpgradeHealth()}";
    }

    public void Refresh() => ConfigureTankHealth();

    public void LoadContent()
    {
        if (tankTypedIconLink is null)
            throw new UpgradeScreenException("Link is null");
        if (loadedIcon is not null)
            throw new UpgradeScreenException("Tank icon is already loaded");
        loadedIcon = tankTypedIconLink.GetAsset<Sprite>();
    }

    /// <summary>
    /// Clearing both fields lets LoadContent run again. It can also be called when nothing is
    /// loaded.
    /// </summary>
    public void UnloadContent()
    {
        tankTypedIconLink?.Dispose();
        (tankTypedIconLink, loadedIcon) = (null, null);
    }

    public void Deinitialize()
    {
        UnloadContent();
        FuelIndicatorController.Deinitialize();
        tankStatsPanelSettings = null;
    }
}
