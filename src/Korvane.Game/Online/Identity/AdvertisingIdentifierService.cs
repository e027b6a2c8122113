using Korvane.Engine.Platform;
using Korvane.Game.Foundation.Identity;
using Korvane.Game.Framework;
using Korvane.Game.Framework.Advertising;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Platforms;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Online.Bridge;

namespace Korvane.Game.Online.Identity;

/// <summary>The device's advertising id, asked of the platform once and kept. It is the first service to start.</summary>
[InitQueueService(-20000, typeof(IAdvertisingIdentifier))]
public sealed class AdvertisingIdentifierService : IAdvertisingIdentifier, IInitializableService
{
    public const string DefaultAdvertisingId = DeviceInfo.DefaultAdvertisingId;
    public const string GetAmazonAdvertisingIdMethodName = "UtilitiesGetAmazonAdvertisingId";

    /// <summary>Answers through a callback of the id and an error text, on the main thread.</summary>
    public const string RequestAdvertisingIdMethodName = "UtilitiesRequestAdvertisingId";

    private string advertisingIdentifier = "";

    /// <summary>Starts the request and completes at once, without waiting for the id.</summary>
    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    )
    {
        GetAdvertisingIdentifier(null);
        onCompleteCallback();
    }

    /// <summary>An empty id from the platform is kept as empty, so the next call asks again.</summary>
    public void GetAdvertisingIdentifier(Action<string>? callback, bool shouldResetCachedId = false)
    {
        if (shouldResetCachedId)
            advertisingIdentifier = "";
        if (advertisingIdentifier.Length > 0)
        {
            callback?.Invoke(advertisingIdentifier);
            return;
        }

        try
        {
            ZkAndroidJavaSingletone<Utilities>.CallStatic(
                RequestAdvertisingIdMethodName,
                ZkAndroidJavaCallback.ProxyCallback(
                    (string? id, string? error) =>
                    {
                        advertisingIdentifier = id ?? "";
                        callback?.Invoke(advertisingIdentifier);
                    },
                    0
                )
            );
        }
        catch (HostException)
        {
            advertisingIdentifier = ByStore();
            callback?.Invoke(advertisingIdentifier);
        }
    }

    public async Task<string> GetAdvertisingIdentifierAsync(int delay, bool shouldResetCachedId = false)
    {
        var isAnswered = false;
        GetAdvertisingIdentifier(_ => isAnswered = true, shouldResetCachedId);
        while (!isAnswered)
            await Wait.UnscaledSeconds(delay / 1000.0);
        return advertisingIdentifier;
    }

    /// <summary>What a platform that cannot answer gives, by the store the build is for.</summary>
    private static string ByStore() =>
        PlatformInfo.AndroidTarget switch
        {
            AndroidTarget.Amazon => ZkAndroidJavaSingletone<Utilities>.CallStatic<string>(
                GetAmazonAdvertisingIdMethodName
            ) ?? DefaultAdvertisingId,
            AndroidTarget.Huawei => Services.GetService<IHuaweiAdvertisingIdentifier>()?.GetAdvertisingIdentifier()
                ?? DefaultAdvertisingId,
            _ => DefaultAdvertisingId,
        };
}

/// <summary>The advertising id of the Huawei services, where a build has them.</summary>
public interface IHuaweiAdvertisingIdentifier
{
    string? GetAdvertisingIdentifier();
}
