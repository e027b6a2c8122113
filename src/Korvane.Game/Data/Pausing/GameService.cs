using Korvane.Game.Data.Haptics;
using Korvane.Game.Data.Preferences;
using Korvane.Game.Data.Saves;
using Korvane.Game.Foundation;
using Korvane.Game.Framework;
using Korvane.Game.Framework.Sound;
using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Data.Pausing;

/// <summary>The game-wide pause, which stops time, sound and vibration.</summary>
public interface IGameService
{
    bool IsGamePaused { get; }

    /// <param name="reason">Names who pauses; the same text lifts the block on sound.</param>
    void PauseGame(bool isPaused, string reason);
}

/// <inheritdoc cref="IGameService"/>
[InitQueueService(350, typeof(IGameService))]
public sealed class GameService : Component, IGameService
{
    private bool wasVibrationOn;

    public bool IsGamePaused { get; private set; }

    public void PauseGame(bool isPaused, string reason)
    {
        // Once the player's personal data is deleted, the game stays frozen.
        if (!isPaused && CustomPlayerPrefs.GetBool(PlayerPrefsKeys.IsGdprDataDeleted))
            return;

        IsGamePaused = isPaused;
        Time.Scale = isPaused ? 0 : 1;
        Services.GetService<ISoundManager>()?.SetBlocked(isPaused, reason);
        if (CachedServices.TapticService is { } haptics)
            SuspendVibration(haptics, isPaused);
        Log.Warning($"Game is paused due to '{reason}'.");
    }

    /// <summary>The switch is the player's saved setting, so a resume puts back what a pause took.</summary>
    private void SuspendVibration(ITapticService haptics, bool isSuspended)
    {
        var isWanted = wasVibrationOn || haptics.IsTapticEnabled;
        wasVibrationOn = isWanted && isSuspended;
        haptics.IsTapticEnabled = isWanted && !isSuspended;
    }
}
