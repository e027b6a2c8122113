/*
 * Runs the two tabs of the upgrade screen, of which CurrentTab is the one open. Initialize stores
 * the master settings and opens the tank tab; later switches come from the tab buttons or from
 * OpenWeaponTab, and they all pass through SwitchTabTo, which closes the old tab before opening
 * the new. OnShow and OnHidden attach and detach the handlers, which pass upgrade and play
 * requests on as events. OnHidden also drops the masters and the current tab, so Initialize must
 * run again before the next showing.
 */
using Korvane.Game.Foundation;
using Korvane.Game.Online.Analytics;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Menus.Screens.Upgrade;

/// <summary>
/// Switches between the tank tab and the weapon tab. Each opening hands the tab a copy of that tab's master settings,
/// so that a tab never holds a master; the weapon master remembers the weapon last opened.
/// </summary>
public sealed class UpgradeTabsController : Component, IUiShowable, IUiHiddenable
{
    private TankUpgradeTabSettings? tankUpgradeTabSettings;
    private WeaponUpgradeTabSettings? weaponUpgradeTabSettings;

    public event Action? OnTankTabButtonClicked;
    public event Action? OnWeaponTabButtonClicked;
    public event Action? OnTankUpgradeRequested;
    public event Action? OnWeaponUpgradeRequested;
    public event Action? OnPlayRequested;

    public required AnimatableButton TankTabButton { get; init; }
    public required AnimatableButton WeaponTabButton { get; init; }
    public required TankUpgradeTab TankUpgradeTab { get; init; }
    public required WeaponUpgradeTab WeaponUpgradeTab { get; init; }

    public IUpgradeTab? CurrentTab { get; private set; }

    public bool IsTankTabActive => TankUpgradeTab.IsActive;

    public bool IsWeaponTabActive => WeaponUpgradeTab.IsActive;

    public bool IsCurrentTabActive
    {
        set => CurrentTab?.IsActive = value;
    }

    /// <summary>
    /// Expects CurrentTab to be null, as OnHidden leaves it. A tab still open for the same tank
    /// would make SwitchTabTo return at once, after ResetToDefault had already turned it off.
    /// </summary>
    public void Initialize(TankUpgradeTabSettings tankSettings, WeaponUpgradeTabSettings weaponSettings)
    {
        (tankUpgradeTabSettings, weaponUpgradeTabSettings) = (tankSettings, weaponSettings);
        ResetToDefault();
        SwitchTabTo(TankUpgradeTab, new TankUpgradeTabSettings(tankSettings));
    }

    public void ResetToDefault()
    {
        TankUpgradeTab.IsActive = false;
        WeaponUpgradeTab.IsActive = false;
        TankTabButton.SetActive(false);
        WeaponTabButton.SetActive(false);
    }

    /// <summary>Opening the tab that is shown, for the same tank or weapon, leaves it as it is.</summary>
    public void SwitchTabTo(IUpgradeTab? tab, ITabSettings settings)
    {
        if (CurrentTab is { } current && string.Equals(current.Id, settings.TabId, StringComparison.Ordinal))
            return;
        // Closing must come before opening even when both are the same tab: the weapon tab's icon
        // loaders throw if a sprite from the last opening is still held.
        if (CurrentTab is { } old)
        {
            old.Deinitialize();
            old.IsActive = false;
        }
        CurrentTab = tab ?? throw new UpgradeScreenException($"Can not show tab {settings.TabId}");
        CurrentTab.IsActive = true;
        CurrentTab.Initialize(settings);
        // The buttons copy the tabs' active flags, so they are set only after both flags are
        // final.
        TankTabButton.SetActive(TankUpgradeTab.IsActive);
        WeaponTabButton.SetActive(WeaponUpgradeTab.IsActive);
    }

    public void OpenWeaponTab(string weaponId, int weaponIndex)
    {
        // The choice is written to the master first, so the weapon tab button later reopens this
        // weapon. The open tab has its own copy: with weapon A open and B asked for, its id is
        // still A, the ids differ and the switch goes ahead. Sharing the master would make them
        // equal and skip it.
        var master = weaponUpgradeTabSettings ?? throw new UpgradeScreenException("Weapon upgrade settings is null");
        (master.WeaponId, master.WeaponIndex) = (weaponId, weaponIndex);
        SwitchTabTo(WeaponUpgradeTab, new WeaponUpgradeTabSettings(master));
    }

    public void RefreshContent() => CurrentTab?.Refresh();

    /// <summary>
    /// Each subscription here has its removal in OnHidden; one added without the other would answer
    /// twice after the screen is shown again.
    /// </summary>
    public void OnShow()
    {
        TankTabButton.AddListener(HandleTankTabClicked);
        WeaponTabButton.AddListener(HandleWeaponTabClicked);
        TankUpgradeTab.OnUpgradeButtonClicked += RequestTankUpgrade;
        WeaponUpgradeTab.OnUpgradeButtonClicked += RequestWeaponUpgrade;
        TankUpgradeTab.OnPlayButtonClicked += PlayFromTankTab;
        WeaponUpgradeTab.OnPlayButtonClicked += Play;
    }

    public void OnHidden()
    {
        (tankUpgradeTabSettings, weaponUpgradeTabSettings) = (null, null);
        TankTabButton.RemoveListener(HandleTankTabClicked);
        WeaponTabButton.RemoveListener(HandleWeaponTabClicked);
        TankUpgradeTab.OnUpgradeButtonClicked -= RequestTankUpgrade;
        WeaponUpgradeTab.OnUpgradeButtonClicked -= RequestWeaponUpgrade;
        TankUpgradeTab.OnPlayButtonClicked -= PlayFromTankTab;
        WeaponUpgradeTab.OnPlayButtonClicked -= Play;
        if (CurrentTab is { } tab)
        {
            tab.Deinitialize();
            tab.IsActive = false;
        }
        // Forgetting the tab lets the next Initialize open it even for the same tank, since there
        // is no id left to compare.
        CurrentTab = null;
    }

    /// <summary>
    /// The event is raised even when the tab was already open or no master is set, so a listener
    /// hears of the press and not of a switch.
    /// </summary>
    private void HandleTankTabClicked()
    {
        if (tankUpgradeTabSettings is { } master)
            SwitchTabTo(TankUpgradeTab, new TankUpgradeTabSettings(master));
        OnTankTabButtonClicked?.Invoke();
    }

    private void HandleWeaponTabClicked()
    {
        if (weaponUpgradeTabSettings is { } master)
            SwitchTabTo(WeaponUpgradeTab, new WeaponUpgradeTabSettings(master));
        OnWeaponTabButtonClicked?.Invoke();
    }

    private void RequestTankUpgrade() => OnTankUpgradeRequested?.Invoke();

    private void RequestWeaponUpgrade() => OnWeaponUpgradeRequested?.Invoke();

    /// <summary>
    /// Playing from the tank tab also counts as picking the tank, so an analytics event follows the
    /// request. The weapon tab uses Play, which sends none.
    /// </summary>
    private void PlayFromTankTab()
    {
        OnPlayRequested?.Invoke();
        CachedServices.CustomAnalyticsService?.SendEvent(AnalyticsEvents.TankPick);
    }

    private void Play() => OnPlayRequested?.Invoke();
}
