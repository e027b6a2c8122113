using Korvane.Game.Foundation.Singletons;
using Korvane.Game.Framework.Platforms;

namespace Korvane.Game.Foundation.Rating;

/// <summary>Opens the game's store page. From then on the game counts as rated.</summary>
public sealed class RateUsService : SingletonComponent<RateUsService>
{
    private static RateUsSettings Settings => RateUsSettings.Instance;

    public void RateApp() =>
        Open(
            PlatformInfo.AndroidTarget switch
            {
                AndroidTarget.GooglePlay => Settings.UrlAndroid,
                AndroidTarget.Amazon => Settings.UrlAmazon,
                var other => throw new NotImplementedException($"There is no page in the store {other}."),
            }
        );

    /// <summary>Opens the page in its place, and so says that no popup was shown.</summary>
    public bool TryToShowNativeRatePopupIos()
    {
        Open(Settings.UrlIos);
        return false;
    }

    public void SetRated() => Settings.WasGameRated = true;

    private void Open(string url)
    {
        World.Platform.Links.Open(url);
        SetRated();
    }
}
