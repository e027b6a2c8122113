/*
 * Limits how often vibrations play and leaves the playing to HapticWrapper. InitializeService
 * indexes the configured pairs by id and passes the pulse settings on; Play by name then finds the
 * pair's haptic type and goes through Play by type, where the player's switch and the delay are
 * checked.
 */
using Korvane.Game.Foundation;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Data.Haptics;

/// <summary>Vibrates, unless the player switched that off or the last vibration was a moment ago.</summary>
[InitQueueService(100, typeof(ITapticService))]
public sealed class TapticService : Component, ITapticService, IInitializableService
{
    /// <summary>
    /// Empty until InitializeService runs, so playing by name does nothing before then.
    /// </summary>
    private Dictionary<string, TapticHapticPair> tapticsDictionary = [];
    private float timeLastPlayTaptic;

    public required HapticSettings HapticSettings { get; init; }

    public required IReadOnlyList<TapticHapticPair> Taptics { get; init; }

    /// <summary>Seconds of game time.</summary>
    public float DelayBetweenTaptics { get; init; }

    public bool IsTapticEnabled
    {
        get => CachedServices.StatisticsManager.IsVibrationEnabled;
        set => CachedServices.StatisticsManager.IsVibrationEnabled = value;
    }

    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    )
    {
        // A duplicate id makes ToDictionary throw, and the completion callback is then not
        // reached.
        tapticsDictionary = Taptics.ToDictionary(pair => pair.Id);
        HapticWrapper.InitializeHaptics(HapticSettings.HapticConfigs);
        onCompleteCallback();
    }

    public void Play(string type)
    {
        if (tapticsDictionary.TryGetValue(type, out var pair))
            Play(pair.Haptic);
    }

    public void Play(HapticType type)
    {
        // The comparison includes equality, so even a delay of 0 lets through only one vibration
        // at any one game time.
        if (!IsTapticEnabled || Time.Elapsed - timeLastPlayTaptic <= DelayBetweenTaptics)
            return;
        HapticWrapper.Haptic(type);
        // Only a request that got through restarts the delay; refused ones do not prolong it.
        timeLastPlayTaptic = Time.Elapsed;
    }
}
