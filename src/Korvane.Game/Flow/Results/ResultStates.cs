/*
 * Shows the outcome of a battle as a win, draw or fail screen. The base class reads the battle's
 * data, lets the subclass show its screen, starts the menu music and, where there is something to
 * settle, listens for the game closing. A win or draw covers the picture, hides its screen and
 * then closes the state; a fail covers, closes, and hides during the exit. Whichever way out is
 * taken, the exit ends the listening, so that settling is left to the state that follows.
 */
using Korvane.Game.Battle.Level;
using Korvane.Game.Data.Music;
using Korvane.Game.Flow.Boot;
using Korvane.Game.Flow.Popups;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Sequencing;
using Korvane.Game.Ui;
using Korvane.Game.Ui.Manager;
using Korvane.Game.Ui.Results;

namespace Korvane.Game.Flow.Results;

/// <summary>Shows a result screen until the player is done with it. The cover drawn then is lifted by the next screen.</summary>
public abstract class ResultState(string screenAlias) : SequencerState
{
    protected static IUiManager Ui => CachedServices.UiManager;

    protected string ScreenAlias => screenAlias;

    /// <summary>
    /// What the post-result state would settle, done at once if the game closes while the screen is up; without it a
    /// win whose screen was never left would be lost, and a lesson won so would come again.
    /// </summary>
    protected virtual Action? SettleOnQuit => null;

    public override void OnEnter()
    {
        base.OnEnter();
        // A subclass that leaves SettleOnQuit null, as the fail screen does, never subscribes.
        if (SettleOnQuit is not null)
            ApplicationManager.OnApplicationUnload += SettleAndForget;
        // Missing data and data of another kind both end in the exception, before any screen is
        // shown.
        var battle =
            CachedServices.LevelManager.CurrentLevelResultData as ICommonLevelResultData
            ?? throw new ResultStateException("Result data is not for common level");
        ShowScreen(ResultScreenServices.Registered, battle);
        GameFlowHelper.PlayMusic(MusicIds.MainMenu);
    }

    public override void OnExit()
    {
        // Without this a quit after the exit would settle the battle from here as well. Removing a
        // handler that was never added does nothing, so no check is needed.
        ApplicationManager.OnApplicationUnload -= SettleAndForget;
        base.OnExit();
    }

    /// <summary>
    /// Called once per entry, before the menu music starts; the battle data is never null here.
    /// </summary>
    protected abstract void ShowScreen(ResultScreenServices services, ICommonLevelResultData battle);

    private void SettleAndForget()
    {
        // Unsubscribes before settling, so that a second unload notice cannot settle the same
        // battle twice.
        ApplicationManager.OnApplicationUnload -= SettleAndForget;
        SettleOnQuit?.Invoke();
    }

    /// <summary>
    /// Each step waits for the one before: cover drawn, screen hidden, state closed. The exit
    /// therefore finds the screen gone already and has nothing to hide.
    /// </summary>
    protected void CoverAndClose() =>
        CachedServices.CrossFade.FadeIn(callback: () =>
            Ui.Hide(screenAlias, hiddenCallback: () => Sequencer.CloseState(this))
        );
}

/// <inheritdoc cref="ResultState"/>
public sealed class WinResultState() : ResultState(UiItemType.ResultScreenWin)
{
    /// <summary>
    /// Handed to the screen when it is shown; it neither closes the state nor settles anything.
    /// </summary>
    public Action? OnMainAnimationCompleted { get; init; }

    /// <summary>
    /// The same method group on each read, so testing it for null in OnEnter settles nothing.
    /// </summary>
    protected override Action SettleOnQuit => PostWinResultState.Settle;

    protected override void ShowScreen(ResultScreenServices services, ICommonLevelResultData battle)
    {
        Ui.Show<WinResultScreen, IWinResultScreenSettings>(
            ScreenAlias,
            new WinResultScreenSettings(services, battle, CachedServices.ChestService)
            {
                OnResultCompleted = CoverAndClose,
                OnResultAnimationCompleted = OnMainAnimationCompleted,
                OnNoInternetConnection = GameFlowHelper.ShowNoInternetPopup,
            }
        );
        // Lifts the cover only after the screen has been requested beneath it.
        CachedServices.CrossFade.FadeOut();
    }
}

/// <inheritdoc cref="ResultState"/>
public sealed class DrawResultState() : ResultState(UiItemType.ResultScreenDraw)
{
    protected override Action SettleOnQuit => PostDrawResultState.Settle;

    protected override void ShowScreen(ResultScreenServices services, ICommonLevelResultData battle)
    {
        Ui.Show<DrawResultScreen, IDrawResultScreenSettings>(
            ScreenAlias,
            new DrawResultScreenSettings(services, battle)
            {
                OnResultCompleted = CoverAndClose,
                OnNoInternetConnection = GameFlowHelper.ShowNoInternetPopup,
            }
        );
        CachedServices.CrossFade.FadeOut();
    }
}

/// <inheritdoc cref="ResultState"/>
public sealed class FailResultState() : ResultState(UiItemType.ResultScreenLose)
{
    /// <summary>
    /// Here the hide belongs to the exit, and the base exit, which also drops the quit handler,
    /// follows when the screen is gone.
    /// </summary>
    public override void OnExit() => Ui.Hide(ScreenAlias, hiddenCallback: base.OnExit);

    /// <summary>
    /// OnHide only covers and closes the state, because the exit does the hiding; using
    /// CoverAndClose as well would hide the screen twice.
    /// </summary>
    protected override void ShowScreen(ResultScreenServices services, ICommonLevelResultData battle) =>
        Ui.Show<FailResultScreen, IFailResultScreenSettings>(
            ScreenAlias,
            new FailResultScreenSettings(services, battle)
            {
                OnHide = () => CachedServices.CrossFade.FadeIn(callback: () => Sequencer.CloseState(this)),
                OnNoInternetConnection = GameFlowHelper.ShowNoInternetPopup,
            }
        );
}

/// <summary>A result screen was due without a battle to show.</summary>
public sealed class ResultStateException(string message) : Exception(message);
