/*
 * Holds three small tabs of the dev menu: general tools, the A/B test group and the timers of
 * rewarded-video offers. Each Create lays out widgets whose callbacks act directly on saved
 * preferences, the display or a service. The first two tabs can both wipe the save, but the A/B
 * tab spares the keys that record its own choice, since these must still be there at the next
 * start.
 */
using Korvane.Game.Data.Preferences;
using Korvane.Game.DevTools.Menu.Tabs;
using Korvane.Game.DevTools.Menu.Widgets;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Diagnostics;

namespace Korvane.Game.DevTools.Tabs;

/// <summary>Build information, wiping the save, the frame rate and diagnostic logs.</summary>
public sealed class DevTab(TabIcon icon) : BaseTab(icon)
{
    public override void Create(int index)
    {
        base.Create(index);
        Separator("DEV");
        Separator("General");
        Add(new BuildInfoModel());
        Button(
            "Reset player prefs",
            "Reset",
            () =>
            {
                // Only the stored preferences are deleted; nothing here reloads values already in
                // memory, which is why the popup asks for a restart.
                CustomPlayerPrefs.DeleteAll();
                Menu.popup.Show("Please, restart the application to apply changes.", null);
            }
        );
        Separator("Logging");
        Button("Global Logger", "Flush", () => SimpleLogger.GlobalLogger.FlushLogs());
        Separator("Frame rate");
        IntInput(
            "target frame rate",
            0,
            rate => World.Current.Display.TargetFrameRate = rate,
            "Enter int value and press Enter"
        );
        // The refresh rate is read at the press, so the target follows the display in use at that
        // moment.
        Button("Frame rate", "Reset", () => World.Current.Display.TargetFrameRate = World.Current.Display.RefreshRate);
        Separator("Performance tests");
        Button("Print perf. test logs", "Logs", PerformanceTester.PrintLogs);
    }
}

/// <summary>The A/B test widget; a change of group or a reset wipes the save for the next start.</summary>
public sealed class AbTestTab(TabIcon icon) : BaseTab(icon)
{
    /// <summary>What the A/B widget has just written, which the wipe must keep.</summary>
    private static readonly string[] KeptKeys = [.. AbTestView.ServiceKeys, Online.AbTests.ApiClient.TestUrlToggleKey];

    public override void Create(int index)
    {
        base.Create(index);
        Separator("AB TEST");
        // Changing the group and resetting share one handler, because both need old progress gone
        // while the newly written test keys stay.
        Add(new AbTestModel { onGroupChanged = OnAbConfigChanged, onReset = OnAbConfigChanged });
        Separator("AB Group Settings");
    }

    /// <summary>
    /// A plain DeleteAll would also erase the group just chosen, and the next start would know
    /// nothing of it.
    /// </summary>
    public static void OnAbConfigChanged() => CustomPlayerPrefs.DeleteAllExcept(KeptKeys);
}

/// <summary>Winds back the timers and counters of two rewarded-video offers.</summary>
public sealed class GuiTab(TabIcon icon) : BaseTab(icon)
{
    public override void Create(int index)
    {
        base.Create(index);
        Separator("GUI TAB");
        Separator("Ads Popup");
        Button("Refresh rewards", "Apply", () => CachedServices.AdsPopupService.RefreshRewardsForced());
        Button("Decrease last refresh day", "Apply", DecreaseLastRefreshDay);
        Button(
            "Skip button cooldown",
            "Reset",
            () => CachedServices.PlayerPrefs.AdsPopup.LastDateTimerSkipped = DateTime.MinValue
        );
        Separator("Result Screen");
        Button(
            "RV button",
            "Reset cooldown",
            () => CachedServices.PlayerPrefs.ResultScreen.LastRvWatchesExpirationDate = DateTime.MinValue
        );
        Button("RV button", "Reset attempts count", () => CachedServices.PlayerPrefs.ResultScreen.RvWatchesCount = 0);
    }

    /// <summary>
    /// Moves the last refresh back by exactly 24 hours, so Tuesday 14:00 becomes Monday 14:00.
    /// DateTime.MinValue has no earlier day and AddDays(-1) would throw on it, so that case only
    /// logs a warning.
    /// </summary>
    private static void DecreaseLastRefreshDay()
    {
        var prefs = CachedServices.PlayerPrefs.AdsPopup;
        if (prefs.LastRewardsRefreshDate > DateTime.MinValue)
            prefs.LastRewardsRefreshDate = prefs.LastRewardsRefreshDate.AddDays(-1);
        else
            Log.Warning("Cannot remove day from rewards last refresh date");
    }
}
