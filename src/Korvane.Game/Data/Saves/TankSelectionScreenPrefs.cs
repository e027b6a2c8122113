/*
 * Keeps one saved flag for each tank id under a common key prefix. Unmarking writes false and does
 * not delete the key, and nothing here checks that the tank is unlocked, so callers decide when to
 * mark and unmark.
 */
namespace Korvane.Game.Data.Saves;

/// <summary>Which unlocked tanks the player has not looked at yet.</summary>
public interface ITankSelectionScreenPrefs
{
    void MarkTankAsNew(string tankId);
    void UnmarkTankAsNew(string tankId);
    bool IsTankMarkedAsNew(string tankId);
}

/// <inheritdoc cref="ITankSelectionScreenPrefs"/>
public sealed class TankSelectionScreenPrefs : ITankSelectionScreenPrefs
{
    public void MarkTankAsNew(string tankId) => Mark(tankId).Value = true;

    public void UnmarkTankAsNew(string tankId) => Mark(tankId).Value = false;

    public bool IsTankMarkedAsNew(string tankId) => Mark(tankId).Value;

    private static SavedValue<bool> Mark(string tankId) => Saved.Flag(PlayerPrefsKeys.NewTankMarkPrefix, tankId);
}
