/*
 * Fixes shared limits as compile-time constants: a level of 0 stands for locked, so levels in use
 * start at 1, and code in other assemblies takes a changed value only when rebuilt.
 */
namespace Korvane.Game.Data;

/// <summary>Limits that the whole game agrees on.</summary>
public static class GameConstants
{
    public const int LockedTankLevel = 0;
    public const int MinTankLevel = 1;
    public const int LockedWeaponLevel = 0;
    public const int MinWeaponLevel = 1;
    public const int MinutesPerHour = 60;
    public const int RateUsFirstLevel = -1;
    public const int MinPlayedBattlesCountForAds = 3;
    public const int MinBattlesCountForResultAdsButton = 3;
    public const int MinBattlesCountForAdsPopup = 3;
    public const int AdsPopupCooldownHours = 6;
}
