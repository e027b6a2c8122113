/*
 * Runs one battle from the moment its screen goes up until that screen has finished hiding. Entry
 * subscribes to the level manager, shows the battle screen with settings built from the current
 * level, and uncovers the view. The state does not close itself: the level's end and the screen's
 * two buttons only invoke the request callbacks, and whoever set those must move the flow on. Exit
 * ends in two steps, since the base exit waits for the screen's hidden callback, and a re-entry
 * asked for meanwhile is parked until then.
 */
using Korvane.Game.Battle.Level;
using Korvane.Game.Data.Levels;
using Korvane.Game.Data.Music;
using Korvane.Game.Flow.Popups;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Sequencing;
using Korvane.Game.Online.Analytics;
using Korvane.Game.Ui;
using Korvane.Game.Ui.Hud;
using Korvane.Game.Ui.Hud.Banners;

namespace Korvane.Game.Flow.States;

/// <summary>Lasts for one battle, with the battle screen up, and turns the battle's end into a request to leave.</summary>
public sealed class GameplayState : SequencerState
{
    /// <summary>
    /// Holds at most one parked callback, and is null unless an entry was asked for while this
    /// state was still active.
    /// </summary>
    private Action? enterWhenHidden;

    public Action? OnSettingsRequested { get; set; }

    public Action<LevelResultType>? OnFinishRequested { get; set; }

    public Action? OnExitLevelRequested { get; set; }

    private static ILevelManager Levels => CachedServices.LevelManager;

    /// <summary>When battles follow one another at once, the last one's screen may still be hiding.</summary>
    public override void BeforeEnter(Action? callback)
    {
        // The parked callback skips the base call; FinishExit invokes it directly once the base
        // exit is done.
        if (IsActive)
            enterWhenHidden = callback;
        else
            base.BeforeEnter(callback);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        Levels.OnLevelFinished += Finish;
        Levels.SendLevelStartAnalytics();

        // Coins left pending by a battle that was given up must not be committed with this one's.
        CachedServices.PlayerPrefs.SoftCurrency.InvalidateCurrency();

        // A current level must exist before entry, because the screen's settings are read from it
        // here.
        CachedServices.UiManager.Show<InGameScreen, IInGameScreenSettings>(
            UiItemType.InGameScreen,
            ScreenSettingsFor(Levels.CurrentLevel.Required())
        );
        GameFlowHelper.PlayMusic(MusicIds.InGame);
        // Nothing waits for this fade, so the battle screen is requested first and the cover lifts
        // over it.
        CachedServices.CrossFade.FadeOut();
    }

    public override void OnExit()
    {
        // Unsubscribed before hiding starts, so a finish raised while the screen hides no longer
        // reaches this state.
        Levels.OnLevelFinished -= Finish;
        CachedServices.UiManager.Hide(UiItemType.InGameScreen, hiddenCallback: FinishExit);
    }

    private void FinishExit()
    {
        // The field is emptied before the callback runs, so a callback that parks another entry
        // does not have it wiped.
        base.OnExit();
        (var enter, enterWhenHidden) = (enterWhenHidden, null);
        enter?.Invoke();
    }

    private InGameScreenSettings ScreenSettingsFor(CommonLevel level)
    {
        var (teams, events, uiCamera) = (level.TeamManager, level.LevelFlowEvents, CachedServices.UiManager.UiCamera);
        // The button handlers read the request properties at each click, so a handler assigned
        // after the screen is shown still works.
        return new()
        {
            OnExitButtonClicked = _ => OnExitLevelRequested?.Invoke(),
            OnMenuButtonClicked = _ => OnSettingsRequested?.Invoke(),
            LevelFlowEvents = events,
            AffectEvents = level.AffectEvents,
            TeamManager = teams,
            UiCamera = uiCamera,
            LocalizationService = CachedServices.Localization,
            ProgressionService = CachedServices.ProgressionService,
            DataCollectorService = CachedServices.DataCollectorService,
            PerfectSettings = new PerfectSettings
            {
                LevelFlowEvents = events,
                TeamManager = teams,
                PerfectEvents = level.PerfectEvents,
                PerfectObserver = level.PerfectObserver,
            },
            AimOverlaySettings = new()
            {
                TankMotionBounds = level.Terrain.BoundsHolder.MotionBounds,
                UiCamera = uiCamera,
                LevelMainCamera = level.MainCamera,
                LevelFlowEvents = events,
                TeamManager = teams,
            },
            PointersSettings = new()
            {
                LeftTanks = [teams.LeftTankEntity.TankController],
                RightTanks = [teams.RightTankEntity.TankController],
                LevelMainCamera = level.MainCamera,
                UiCamera = uiCamera,
            },
            HpBarSettings = new()
            {
                LevelFlowEvents = events,
                TeamManager = teams,
                LocalizationService = CachedServices.Localization,
                ProgressionService = CachedServices.ProgressionService,
            },
        };
    }

    private void Finish(CommonLevel level, LevelResultType result)
    {
        // Analytics has no draw here: a Draw is sent as LevelResult.Fail, while the request below
        // still carries Draw. An unlisted result throws before any request is made.
        Levels.SendLevelFinishAnalytics(
            result switch
            {
                LevelResultType.Success => LevelResult.Complete,
                LevelResultType.Fail or LevelResultType.Draw => LevelResult.Fail,
                _ => throw new ArgumentOutOfRangeException(nameof(result), result, null),
            }
        );
        OnFinishRequested?.Invoke(result);
    }
}
