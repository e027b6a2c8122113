using Korvane.Game.Foundation;

namespace Korvane.Game.Online.Bridge;

/// <summary>The host's dialogs. This host has only the kind without buttons: the others show nothing and never call back.</summary>
public static class ZkSystemPopupManager
{
    private const string NoSystemPopupManagerText = "ZkSystemPopupManager: You need to Initialize() it first!";

    private static bool isInitialized;

    public static void Initialize() => isInitialized = true;

    public static void ShowPopupWithoutButtons(string? title, string? message)
    {
        CheckInitialization();
        // PENDING(online): show it through ZkActivity.ShowPopup.
        Log.Warning($"{CheckText(title)}: {CheckText(message)}");
    }

    public static void HidePopupWithoutButtons() => CheckInitialization();

    public static void ShowPopUp(string? title, string? message, string? buttonTitle, Action? callback) =>
        CheckInitialization();

    public static void ShowPopUpWithTwoButtons(
        string? title,
        string? message,
        string? firstButtonTitle,
        string? secondButtonTitle,
        Action? firstButtonCallback,
        Action? secondButtonCallback,
        bool isVerticalLayout,
        bool isSecondButtonBold
    ) => CheckInitialization();

    private static void CheckInitialization()
    {
        if (!isInitialized)
            throw new InvalidOperationException(NoSystemPopupManagerText);
    }

    private static string CheckText(string? value)
    {
        if (value is null)
            CustomDebug.LogWarning("Provided value is null");
        return value ?? "";
    }
}
