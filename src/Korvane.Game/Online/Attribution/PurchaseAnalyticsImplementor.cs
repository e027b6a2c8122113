using System.Globalization;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Online.Attribution;

/// <summary>Tells the attribution back-end of a purchase, so that installs can be weighed by what they bring in.</summary>
public interface IPurchaseAnalytics
{
    /// <param name="price">In <paramref name="currency"/>, for all of <paramref name="quantity"/>.</param>
    void TrackPurchase(string productId, string currency, decimal price, int quantity);
}

/// <summary>
/// Reports a purchase as the attribution SDK's purchase event. The game sells nothing, so its start-up queue does not
/// start one.
/// </summary>
[InitQueueService(-7500, typeof(IPurchaseAnalytics))]
public sealed class PurchaseAnalyticsImplementor : IPurchaseAnalytics, IInitializableService
{
    public const string PurchaseEvent = "af_purchase";

    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    ) => onCompleteCallback();

    public void TrackPurchase(string productId, string currency, decimal price, int quantity) =>
        ZkAppsFlyerManager.LogRichEvent(
            PurchaseEvent,
            new Dictionary<string, string>
            {
                ["af_content_id"] = productId,
                ["af_currency"] = currency,
                ["af_revenue"] = price.ToString(CultureInfo.InvariantCulture),
                ["af_quantity"] = quantity.ToString(CultureInfo.InvariantCulture),
            }
        );
}
