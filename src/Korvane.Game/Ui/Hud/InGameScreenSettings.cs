/*
 * Bundles what the battle screen works with: the battle's teams and events, the UI camera,
 * settings for its overlays and bars, services, and callbacks to the flow that opened it. The flow
 * fills the class through an object initializer, and readers take it through the interface, which
 * has getters alone. The compiler rejects an initializer that leaves out a required member, so the
 * callbacks are what may be absent.
 */
using Korvane.Engine.Rendering;
using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Foundation.Localization;
using Korvane.Game.Menus.Progression;
using Korvane.Game.Online.Analytics;
using Korvane.Game.Ui.Hud.Banners;
using Korvane.Game.Ui.Hud.Gauges;
using Korvane.Game.Ui.Hud.Pointers;
using Korvane.Game.Ui.Items;
using Korvane.Game.Weapons.Affects;

namespace Korvane.Game.Ui.Hud;

/// <summary>The battle that an <see cref="InGameScreen"/> shows, and the flow's callbacks.</summary>
public interface IInGameScreenSettings : IUiItemSettings
{
    /// <summary>
    /// The callbacks may be null, so whoever raises them has to check first. Each passes the screen
    /// itself, so a handler needs no reference of its own.
    /// </summary>
    Action<InGameScreen>? OnShown { get; }
    Action<InGameScreen>? OnMenuButtonClicked { get; }
    Action<InGameScreen>? OnExitButtonClicked { get; }
    TeamManager TeamManager { get; }
    ILevelFlowEvents LevelFlowEvents { get; }
    IExternalAffectEvents AffectEvents { get; }
    IPerfectSettings PerfectSettings { get; }
    Camera UiCamera { get; }
    AimInfoOverlaySettings AimOverlaySettings { get; }
    PointersSettings PointersSettings { get; }
    HpBarSettings HpBarSettings { get; }
    ILocalizationService LocalizationService { get; }
    IProgressionService ProgressionService { get; }
    IDataCollectorService DataCollectorService { get; }
}

/// <inheritdoc cref="IInGameScreenSettings"/>
public sealed class InGameScreenSettings : IInGameScreenSettings
{
    /// <summary>
    /// Not required, unlike the members below: a callback that is left out stays null and means
    /// that nobody listens.
    /// </summary>
    public Action<InGameScreen>? OnShown { get; set; }
    public Action<InGameScreen>? OnMenuButtonClicked { get; set; }
    public Action<InGameScreen>? OnExitButtonClicked { get; set; }
    public required TeamManager TeamManager { get; set; }
    public required ILevelFlowEvents LevelFlowEvents { get; set; }
    public required IExternalAffectEvents AffectEvents { get; set; }
    public required IPerfectSettings PerfectSettings { get; set; }
    public required Camera UiCamera { get; set; }
    public required AimInfoOverlaySettings AimOverlaySettings { get; set; }
    public required PointersSettings PointersSettings { get; set; }
    public required HpBarSettings HpBarSettings { get; set; }
    public required ILocalizationService LocalizationService { get; set; }
    public required IProgressionService ProgressionService { get; set; }
    public required IDataCollectorService DataCollectorService { get; set; }
}
