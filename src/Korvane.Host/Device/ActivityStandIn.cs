using Korvane.Engine.Platform;

namespace Korvane.Host.Device;

/// <summary>The device's activity: its log switch, toasts and dialogs, and the reports of the window being hidden or shown.</summary>
public static class ActivityStandIn
{
    public const string ClassName = "com.dodorezu.ZkActivity.ZkActivity";
    public const string CallbackMethod = "OnCallback";

    /// <summary>Proxies are only ever called on the main thread, as the game expects of this device.</summary>
    public static HostClass Create()
    {
        IHostProxy? visibility = null;
        return new HostClass(ClassName)
            .Method("ZkActivitySetDebugEnable", arguments => IsDebugEnabled = Argument<bool>(arguments, 0))
            .Method(
                "ZkActivityShowToast",
                arguments =>
                {
                    if (IsDebugEnabled)
                        Log.Info($"The device shows the toast '{Text(arguments, 0)}'.");
                    OnMainThread(() => HostOverlay.ShowToast(Text(arguments, 0)));
                }
            )
            .Method("ZkActivityShowPopup", arguments => OnMainThread(() => ShowPopup(arguments)))
            .Method("ZkActivityIsNeedToUpdate", _ => false)
            .Method("ZkActivityGetIsReferrerInfoValid", _ => false)
            .Method("ZkActivityGetReferrerScheme", _ => "")
            .Method("ZkActivityGetReferrerInfo", _ => "")
            .Method("ZkActivityGetReferrerString", _ => "")
            .Method("ZkActivityProcessReferrer", _ => { })
            .Method(
                "ZkActivitySetCallbackChangeVisibleState",
                arguments =>
                {
                    var isFirst = visibility is null;
                    visibility = Argument<IHostProxy>(arguments, 0);
                    if (isFirst)
                        World.Current.Lifecycle.PauseChanged += isPaused =>
                            OnMainThread(() => visibility?.Invoke(CallbackMethod, [!isPaused]));
                }
            );
    }

    /// <summary>Whether the device tells the log what it shows, as the game last asked.</summary>
    public static bool IsDebugEnabled { get; private set; }

    /// <summary>Title, message, whether it can be cancelled, the labels Positive, Negative, Neutral, their three proxies, and whether Positive is bold.</summary>
    private static void ShowPopup(object?[] arguments)
    {
        var labels = Argument<string?[]>(arguments, 3) ?? [];
        List<(string, Action?, bool)> buttons = [];
        foreach (var slot in (int[])[2, 1, 0])
        {
            if (slot >= labels.Length || labels[slot] is not { } label)
                continue;
            var proxy = Argument<IHostProxy>(arguments, 4 + slot);
            buttons.Add(
                (
                    label,
                    proxy is null ? null : () => proxy.Invoke(CallbackMethod, []),
                    slot == 0 && Argument<bool>(arguments, 7)
                )
            );
        }
        HostOverlay.ShowDialog(Text(arguments, 0), Text(arguments, 1), Argument<bool>(arguments, 2), buttons);
    }

    internal static void OnMainThread(Action work)
    {
        var world = World.Current;
        if (world.MainThread.IsCurrent)
            work();
        else
            world.MainThread.Post(work);
    }

    internal static string? Text(object?[] arguments, int index) => Argument<string>(arguments, index);

    /// <exception cref="HostException">The argument is missing or of another kind.</exception>
    internal static T? Argument<T>(object?[] arguments, int index) =>
        index < arguments.Length
            ? arguments[index] switch
            {
                null => default,
                T value => value,
                var other => throw new HostException(
                    $"Argument {index} is a {other.GetType().Name}, not a {typeof(T).Name}."
                ),
            }
            : throw new HostException($"Argument {index} is missing.");
}
