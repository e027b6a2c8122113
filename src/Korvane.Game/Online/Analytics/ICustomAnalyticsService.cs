namespace Korvane.Game.Online.Analytics;

/// <summary>Reports the game's own events: economy, battles, upgrades, progression and tutorial steps.</summary>
public interface ICustomAnalyticsService
{
    /// <param name="values">What only the caller knows; the service adds the rest.</param>
    void SendEvent(string eventId, DataObject? values = null);
}
