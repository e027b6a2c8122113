/*
 * Starts idle-time interstitials during startup by asking the ad manager to hook itself to the
 * inactivity timer; the manager then decides when to show an ad.
 */
using Korvane.Game.Framework;
using Korvane.Game.Framework.Advertising;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Ads.Inactivity;

/// <summary>Switches on the interstitials offered to a player who has been idle.</summary>
public interface IInactivityAdsService;

/// <inheritdoc cref="IInactivityAdsService"/>
[InitQueueService(25, typeof(IInactivityAdsService), typeof(IAdvertisingManager))]
public sealed class InactivityAdsService : IInactivityAdsService, IInitializableService
{
    public static IAdvertisingManager? AdvertisingManager => Services.GetService<IAdvertisingManager>();

    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    )
    {
        // The null condition lets the timer count without restriction. With no manager registered
        // the step is skipped and startup still completes.
        AdvertisingManager?.CreateInactivityTimer(null);
        onCompleteCallback();
    }
}
