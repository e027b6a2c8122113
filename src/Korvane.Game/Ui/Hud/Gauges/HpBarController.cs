/*
 * Ties a left and a right health bar to the battle's two tanks and refreshes the bar whose tank
 * reports damage. Initialize fills both bars and keeps each tank's events, which OnShow subscribes
 * to and OnHidden leaves. The handlers ignore the damage data and work out the share of health
 * anew from the tank. Since OnHidden also makes the bars forget their tanks, Initialize has to run
 * again before the next OnShow.
 */
using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Foundation.Localization;
using Korvane.Game.Menus.Progression;
using Korvane.Game.Ui.Items;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Ui.Hud.Gauges;

/// <summary>Whose health an <see cref="HpBarController"/> shows.</summary>
public sealed class HpBarSettings
{
    public required TeamManager TeamManager { get; set; }
    public required IReadOnlyLevelFlowEvents LevelFlowEvents { get; set; }
    public required ILocalizationService LocalizationService { get; set; }
    public required IProgressionService ProgressionService { get; set; }
}

/// <summary>Keeps the two health bars up with the damage that their tanks take.</summary>
public sealed class HpBarController : Component, IUiShowable, IUiHiddenable
{
    private TeamManager? teams;
    private IReadOnlyTankEvents? leftTankEvents;
    private IReadOnlyTankEvents? rightTankEvents;

    public required HealthBar LeftHpBar { get; init; }
    public required HealthBar RightHpBar { get; init; }

    public void Initialize(HpBarSettings settings)
    {
        teams = settings.TeamManager;
        // The event sources are kept in fields, so OnHidden unsubscribes from the very ones that
        // OnShow used.
        leftTankEvents = Bind(LeftHpBar, teams.LeftTankEntity, settings);
        rightTankEvents = Bind(RightHpBar, teams.RightTankEntity, settings);
    }

    public void OnShow()
    {
        leftTankEvents?.OnTankDamaged += RefreshLeft;
        rightTankEvents?.OnTankDamaged += RefreshRight;
    }

    public void OnHidden()
    {
        LeftHpBar.OnHidden();
        RightHpBar.OnHidden();
        leftTankEvents?.OnTankDamaged -= RefreshLeft;
        rightTankEvents?.OnTankDamaged -= RefreshRight;
    }

    private static IReadOnlyTankEvents Bind(HealthBar bar, TankEntity entity, HpBarSettings settings)
    {
        bar.Initialize(FractionOf(entity), settings.LocalizationService, settings.ProgressionService, entity);
        return entity.TankController.ReadOnlyTankEvents;
    }

    /// <summary>
    /// A tank with 45 of 60 points gives 0.75. A missing entity or tank throws instead of showing
    /// an empty bar.
    /// </summary>
    private static float FractionOf(TankEntity? entity) =>
        entity?.TankController is { } tank
            ? tank.HealthPoints / tank.MaxHealthPoints
            : throw new InGameScreenException("The tank you are trying to inflict is null");

    private void RefreshLeft(TankDamageData damage) => LeftHpBar.RefreshBars(FractionOf(teams?.LeftTankEntity));

    private void RefreshRight(TankDamageData damage) => RightHpBar.RefreshBars(FractionOf(teams?.RightTankEntity));
}
