/*
 * Shows host dialogs through ZkActivity and keeps callbacks that are waiting to be named. The
 * methods that show or hide a dialog throw until Initialize has been called. The callback store
 * works apart from that flag: CheckCallback files a callback under a new key, and
 * PopUpManagerCallback takes it out by that key and runs it.
 */
using Korvane.Game.Foundation;

namespace Korvane.Game.Online.Bridge;

/// <summary>The host's dialogs. This host has only the kind without buttons: the others show nothing and never call back.</summary>
public static class ZkSystemPopupManager
{
    public const string NoSystemPopupManagerText = "ZkSystemPopupManager: You need to Initialize() it first!";

    /// <summary>
    /// Also serves as the lock for its own content.
    /// </summary>
    private static readonly Dictionary<string, Action?> sendersCallback = [];
    private static bool isInitialized;

    public static void Initialize() => isInitialized = true;

    public static void ShowPopupWithoutButtons(string? title, string? message)
    {
        CheckInitialization();
        // A null title or message is logged and goes to the host as empty text.
        ZkActivity.ShowPopup(CheckText(title), CheckText(message), false, null, false);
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

    /// <summary>The key under which the callback waits for the host to name it; empty for none.</summary>
    public static string CheckCallback(Action? callback)
    {
        if (callback is null)
            return "";
        // A new key for each call, so the same callback filed twice waits as two separate entries.
        var key = Guid.NewGuid().ToString("D");
        lock (sendersCallback)
            sendersCallback[key] = callback;
        return key;
    }

    /// <summary>Runs the callback stored under the name once.</summary>
    public static void PopUpManagerCallback(string? callbackName)
    {
        if (string.IsNullOrEmpty(callbackName))
            return;
        Action? callback;
        lock (sendersCallback)
        {
            // Lookup and removal are one step under the lock, so if two threads bring the same
            // name, one gets the callback and the other returns. Unknown names are ignored.
            if (!sendersCallback.Remove(callbackName, out callback))
                return;
        }
        // Run outside the lock, so a slow callback does not hold up other threads that file or
        // fetch theirs.
        callback?.Invoke();
    }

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
