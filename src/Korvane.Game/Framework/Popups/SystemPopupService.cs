/*
 * Offers the host's dialogs as a service by passing each call straight on to the static
 * ZkSystemPopupManager, keeping no state of its own. The start-up queue registers it under
 * ISystemPopupService and calls InitializeService, which prepares that manager before it reports
 * completion.
 */
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Online.Bridge;

namespace Korvane.Game.Framework.Popups;

/// <inheritdoc cref="ISystemPopupService"/>
[InitQueueService(-300, typeof(ISystemPopupService))]
public sealed class SystemPopupService : ISystemPopupService, IInitializableService
{
    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    )
    {
        // The manager comes first because the callback tells the queue that this service is ready.
        // If Initialize throws, completion is not reported.
        ZkSystemPopupManager.Initialize();
        onCompleteCallback();
    }

    public void ShowPopupWithoutButtons(string? title, string? message) =>
        ZkSystemPopupManager.ShowPopupWithoutButtons(title, message);

    public void HidePopupWithoutButtons() => ZkSystemPopupManager.HidePopupWithoutButtons();

    public void ShowPopUp(string? title, string? message, string? buttonTitle, Action? callback) =>
        ZkSystemPopupManager.ShowPopUp(title, message, buttonTitle, callback);

    /// <summary>
    /// Callers can't choose which button is emphasised: the second one is passed as bold every
    /// time.
    /// </summary>
    public void ShowPopUpWithTwoButtons(
        string? title,
        string? message,
        string? firstButtonTitle,
        string? secondButtonTitle,
        Action? firstButtonCallback,
        Action? secondButtonCallback,
        bool isVerticalLayout
    ) =>
        ZkSystemPopupManager.ShowPopUpWithTwoButtons(
            title,
            message,
            firstButtonTitle,
            secondButtonTitle,
            firstButtonCallback,
            secondButtonCallback,
            isVerticalLayout,
            isSecondButtonBold: true
        );
}
