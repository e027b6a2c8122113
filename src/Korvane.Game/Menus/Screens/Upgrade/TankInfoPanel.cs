/*
 * Shows the tank's name and emblem on the plate that matches its rarity, with the total power and
 * the possible gain beside it. Initialize does the whole setup: it turns the plates off, fills the
 * power panel, loads the emblem through its link and turns one plate on. RefreshContent later
 * renews only the power figures through the functions in the settings. OnHidden disposes the link
 * and clears the state, and it has to run before Initialize is called again.
 */
using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Foundation.Localization;
using Korvane.Game.Ui.Items;
using Korvane.Game.Ui.Widgets;

namespace Korvane.Game.Menus.Screens.Upgrade;

/// <summary>What the panel over the tank reads.</summary>
public sealed class TankInfoPanelSettings
{
    public required ILocalizationService LocalizationService { get; init; }
    public required Func<TankConfig> GetTankConfig { get; init; }
    public required Func<int> GetTotalPower { get; init; }

    /// <summary>What the upgrade that the open tab offers would add; none when it cannot be had now.</summary>
    public required Func<int?> GetAvailableUpgradeValue { get; init; }

    /// <summary>
    /// The panel disposes the returned link when it is hidden.
    /// </summary>
    public required Func<TankType, IAssetLink> GetTankTypedIconLink { get; init; }
}

/// <summary>The tank's name and emblem in the plate of its rarity, and its power with the gain on offer.</summary>
public sealed class TankInfoPanel : Component, IUiHiddenable
{
    private TankInfoPanelSettings? tankInfoPanelSettings;
    private IAssetLink? currentIconAssetLink;
    private Sprite? loadedTankIcon;
    private TankInfoElement? activeElement;

    public required IReadOnlyList<TankInfoElement> TankInfoElements { get; init; }
    public required TankPowerPanel TankPowerPanel { get; init; }
    public IReadOnlyList<RectNode> RebuildLayouts { get; init; } = [];

    /// <summary>
    /// For use between Initialize and OnHidden, while the settings are set.
    /// </summary>
    private TankInfoPanelSettings Settings => tankInfoPanelSettings.Required();

    public void Initialize(TankInfoPanelSettings settings)
    {
        tankInfoPanelSettings = settings;
        // Clears whichever plate was left on, so that only the one chosen in ConfigureInfo is
        // visible.
        foreach (var element in TankInfoElements)
            element.IsActive = false;
        TankPowerPanel.RefreshContent(settings.GetTotalPower(), settings.GetAvailableUpgradeValue());
        ConfigureInfo();
        // Done last, after the name and the power texts have been written, so that the layouts are
        // measured with the new contents.
        RebuildAllLayouts();
    }

    public void RefreshContent()
    {
        TankPowerPanel.RefreshContent(Settings.GetTotalPower(), Settings.GetAvailableUpgradeValue());
        RebuildAllLayouts();
    }

    public void OnHidden()
    {
        currentIconAssetLink?.Dispose();
        currentIconAssetLink = null;
        // Needed for the next opening: LoadIcon throws if a picture is still held.
        UnloadIcon();
        activeElement?.IsActive = false;
        activeElement = null;
        tankInfoPanelSettings = null;
    }

    /// <summary>Forgets the picture only.</summary>
    public void UnloadIcon() => loadedTankIcon = null;

    private void ConfigureInfo()
    {
        var config = Settings.GetTankConfig();
        var name = Settings.LocalizationService.GetTextForKey(config.NameLocalizationKey);
        currentIconAssetLink = Settings.GetTankTypedIconLink(config.TankType);
        // The first plate listed for the rarity is taken; a rarity without a plate throws before
        // the emblem is loaded.
        activeElement =
            TankInfoElements.FirstOrDefault(element => element.TankRarity == config.Rarity)
            ?? throw new UpgradeScreenException($"There is no element for {config.Rarity}");
        // Comes before the plate is turned on, so a failed load leaves no plate showing without
        // its emblem.
        LoadIcon();
        activeElement.IsActive = true;
        activeElement.SetInfo(loadedTankIcon.Required(), name);
    }

    private void LoadIcon()
    {
        if (currentIconAssetLink is null)
            throw new UpgradeScreenException("Can not load tank icon");
        if (loadedTankIcon is not null)
            throw new UpgradeScreenException("Icon has already loaded");
        loadedTankIcon = currentIconAssetLink.GetAsset<Sprite>();
    }

    private void RebuildAllLayouts()
    {
        foreach (var layout in RebuildLayouts)
            layout.RebuildLayout();
    }
}

/// <summary>The total power, and beside it the gain on offer.</summary>
public sealed class TankPowerPanel : Component
{
    public required Label TotalPowerText { get; init; }
    public required Label IncreasedPowerText { get; init; }
    public required SceneObject IncreasedTextRoot { get; init; }

    public void Initialize(int totalPower, int? powerGain) => RefreshContent(totalPower, powerGain);

    public void RefreshContent(int totalPower, int? powerGain)
    {
        TotalPowerText.Text = $"{totalPower}";
        // Null and zero differ: null hides the gain, while 0 shows it as "+0" and 25 as "+25".
        IncreasedTextRoot.IsActive = powerGain is not null;
        // Written even for null, when the text is a bare "+" and the root has just been turned
        // off.
        IncreasedPowerText.Text = $"+{powerGain}";
    }
}
