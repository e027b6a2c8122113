namespace Korvane.Game.Online.Analytics;

/// <summary>Collects what analytics events say about the player and the battle.</summary>
// PENDING(online): the other members.
public interface IDataCollectorService
{
    /// <summary>Counts a switch only when the id differs from the last one given.</summary>
    void IncreaseWeaponSwitchedCount(string weaponId);
}
