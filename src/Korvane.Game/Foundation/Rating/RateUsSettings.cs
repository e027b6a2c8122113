/*
 * Keeps the store addresses in the settings asset and the two rating flags in the player
 * preferences, so the flags do not depend on which instance is in use.
 */
using Korvane.Game.Data.Preferences;
using Korvane.Game.Foundation.Singletons;

namespace Korvane.Game.Foundation.Rating;

/// <summary>The game's store pages, and what the player has done about rating it.</summary>
public sealed class RateUsSettings : AssetSingleton<RateUsSettings>
{
    /// <summary>
    /// Flags are stored under these names, so a renamed key no longer finds what was saved before.
    /// </summary>
    private const string WasGameRatedKey = "was_game_rated";
    private const string WasRateUsShownKey = "was_rate_us_shown";

    public string UrlIos { get; init; } = "";

    public string UrlAndroid { get; init; } = "";

    public string UrlAmazon { get; init; } = "";

    public bool WasGameRated
    {
        get => CustomPlayerPrefs.GetBool(WasGameRatedKey);
        set => CustomPlayerPrefs.SetBool(WasGameRatedKey, value);
    }

    public bool WasGameRateShown
    {
        get => CustomPlayerPrefs.GetBool(WasRateUsShownKey);
        set => CustomPlayerPrefs.SetBool(WasRateUsShownKey, value);
    }
}
