namespace Korvane.Game.Framework.Popups;

/// <summary>Shows the host's own dialogs, which need none of the game's interface.</summary>
public interface ISystemPopupService
{
    void ShowPopupWithoutButtons(string? title, string? message);

    void HidePopupWithoutButtons();

    void ShowPopUp(string? title, string? message, string? buttonTitle, Action? callback);

    void ShowPopUpWithTwoButtons(
        string? title,
        string? message,
        string? firstButtonTitle,
        string? secondButtonTitle,
        Action? firstButtonCallback,
        Action? secondButtonCallback,
        bool isVerticalLayout
    );
}
