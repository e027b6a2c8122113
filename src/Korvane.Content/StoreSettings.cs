/*
 * Holds the app's identity for each store platform and the page that the rating prompt opens, as
 * settings objects filled once.
 */
using Korvane.Game.Foundation.Identity;
using Korvane.Game.Foundation.Rating;

namespace Korvane.Content;

/// <summary>Who the game says it is, and where a player is sent to rate it.</summary>
public static class StoreSettings
{
    public static readonly TargetSettings Target = new()
    {
        IosSettings = Identity,
        AndroidSettings = Identity,
        AmazonSettings = Identity,
        HuaweiSettings = Identity,
        DeviceIdHashSalt = "q7m2xk9d4vrt8b1zhc6wn3fy5pj0sgle",
    };

    public static readonly RateUsSettings RateUs = new()
    {
        UrlIos = RatingPage,
        UrlAndroid = RatingPage,
        UrlAmazon = RatingPage,
    };

    private const string RatingPage = "https://korvane.example/rate";

    /// <summary>
    /// Builds a new value at each read, so the four platforms in Target do not share one instance.
    /// </summary>
    private static TargetSettings.PlatformSettings Identity =>
        new("example.korvane.game", "Korvane", "Korvane", "korvane", "1.0.0");
}
