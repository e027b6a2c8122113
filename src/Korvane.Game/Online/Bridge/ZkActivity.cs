/*
 * Wraps the static methods of the host's activity class, each called by name through
 * ZkAndroidJavaSingletone. Most members are one call that passes a value or returns the host's
 * answer. Two do more: OnChangeVisibleState registers a host callback when the first listener
 * arrives and routes its reports through DeliverVisibility, and ShowPopup sorts its buttons into
 * fixed slots before calling the host.
 */
using Korvane.Game.Foundation;
using Korvane.Game.Framework.Scheduling;

namespace Korvane.Game.Online.Bridge;

/// <summary>The host's activity: the debug switch, toasts, dialogs, the install referrer and visibility reports.</summary>
/// <remarks>Never made: the type only keys its bridge to the host class of the same name.</remarks>
public sealed class ZkActivity
{
    /// <summary>
    /// These strings are looked up on the host class at run time, so a rename here must be matched
    /// there; the compiler will not notice a difference.
    /// </summary>
    public const string METHOD_DEBUG_ENABLE = "ZkActivitySetDebugEnable";
    public const string METHOD_SHOW_TOAST = "ZkActivityShowToast";
    public const string METHOD_SHOW_POPUP = "ZkActivityShowPopup";
    public const string METHOD_IS_NEED_TO_UPDATE = "ZkActivityIsNeedToUpdate";
    public const string METHOD_IS_REFERRER_INFO_VALID = "ZkActivityGetIsReferrerInfoValid";
    public const string METHOD_GET_REFERRER_SCHEME = "ZkActivityGetReferrerScheme";
    public const string METHOD_GET_REFERRER_INFO = "ZkActivityGetReferrerInfo";
    public const string METHOD_GET_REFERRER_STRING = "ZkActivityGetReferrerString";
    public const string METHOD_PROCESS_REFERRER = "ZkActivityProcessReferrer";
    public const string METHOD_CALLBACK_CHANGE_VISIBLE_STATE = "ZkActivitySetCallbackChangeVisibleState";

    private static Action<bool>? callbackChangeVisibleState;

    private ZkActivity() { }

    /// <summary>
    /// False reaches the listeners at once on the host's thread, since the main thread may stop soon after; true comes
    /// in the next scheduler update. Listeners are only added and removed on the main thread.
    /// </summary>
    public static event Action<bool>? OnChangeVisibleState
    {
        add
        {
            // The host is given one callback for all listeners, only while the list is empty. Once
            // the last listener is removed the field is null again, so the next one to be added
            // registers anew.
            if (callbackChangeVisibleState is null)
                ZkAndroidJavaSingletone<ZkActivity>.CallStatic(
                    METHOD_CALLBACK_CHANGE_VISIBLE_STATE,
                    ZkAndroidJavaCallback.ProxyCallback(new Action<bool>(DeliverVisibility), -1)
                );
            callbackChangeVisibleState += value;
        }
        remove => callbackChangeVisibleState -= value;
    }

    public static bool IsNeedUpdate => ZkAndroidJavaSingletone<ZkActivity>.CallStatic<bool>(METHOD_IS_NEED_TO_UPDATE);

    public static bool IsReferrerInfoValid =>
        ZkAndroidJavaSingletone<ZkActivity>.CallStatic<bool>(METHOD_IS_REFERRER_INFO_VALID);

    public static string? ReferrerScheme =>
        ZkAndroidJavaSingletone<ZkActivity>.CallStatic<string>(METHOD_GET_REFERRER_SCHEME);

    public static string? ReferrerInfo =>
        ZkAndroidJavaSingletone<ZkActivity>.CallStatic<string>(METHOD_GET_REFERRER_INFO);

    public static string? ReferrerString =>
        ZkAndroidJavaSingletone<ZkActivity>.CallStatic<string>(METHOD_GET_REFERRER_STRING);

    public static void SetDebugEnable(bool value) =>
        ZkAndroidJavaSingletone<ZkActivity>.CallStatic(METHOD_DEBUG_ENABLE, value);

    public static void ShowToast(string text) =>
        ZkAndroidJavaSingletone<ZkActivity>.CallStatic(METHOD_SHOW_TOAST, text);

    public static void ProcessReferrer() => ZkAndroidJavaSingletone<ZkActivity>.CallStatic(METHOD_PROCESS_REFERRER);

    /// <summary>A click runs its button's callback at once, on the thread that reports it.</summary>
    public static void ShowPopup(
        string title,
        string message,
        bool isCancelable,
        IEnumerable<ZkAndroidButtonOnPopup>? buttons,
        bool isBoldAcceptButton
    )
    {
        // Title and message are written to the log as they are, so they should hold nothing
        // private.
        CustomDebug.Log($"ShowPopup {title}: {message}");
        // One slot per member of ButtonIndex, with the member's number as the position. The
        // numbers of the three used members must therefore stay below the count of members.
        var slots = Enum.GetValues<ButtonIndex>().Length;
        var labels = new string?[slots];
        var callbacks = new ZkAndroidJavaProxy?[slots];
        foreach (var button in buttons ?? [])
        {
            // Buttons with any other index are skipped, as the host call below takes only these
            // three callbacks.
            if (button.index is not (ButtonIndex.Positive or ButtonIndex.Negative or ButtonIndex.Neutral))
                continue;
            // Two buttons with the same index share a slot, and the later one replaces both label
            // and callback.
            var slot = (int)button.index;
            labels[slot] = button.label;
            // A button without a callback gets an empty action, so a null proxy marks only a slot
            // with no button.
            callbacks[slot] = ZkAndroidJavaCallback.ProxyCallback(button.clickCallback ?? (() => { }), -1);
        }

        // The labels go as one array in slot order but the callbacks as three separate arguments,
        // so the order Positive, Negative, Neutral matters here.
        ZkAndroidJavaSingletone<ZkActivity>.CallStatic(
            METHOD_SHOW_POPUP,
            title,
            message,
            isCancelable,
            labels,
            callbacks[(int)ButtonIndex.Positive],
            callbacks[(int)ButtonIndex.Negative],
            callbacks[(int)ButtonIndex.Neutral],
            isBoldAcceptButton
        );
    }

    private static void DeliverVisibility(bool isVisible)
    {
        // The host keeps its callback after the last listener is removed, so a report can arrive
        // with nobody to hear it.
        if (callbackChangeVisibleState is null)
            return;
        if (!isVisible)
            callbackChangeVisibleState(false);
        else
        {
            // Listeners may leave between this call and the update that runs it, so the field is
            // read again there and null is tolerated.
            var scheduler = Scheduler.Instance;
            scheduler.CallMethodWithDelay(scheduler, () => callbackChangeVisibleState?.Invoke(true), 0);
        }
    }
}
