/*
 * Answers start-up requests for ad networks on a platform where the host does the real starting.
 * ForAdapter picks the object for a network, and its Initialize either reports that network's
 * number through complete or does nothing. The two constructor arguments, the type and whether to
 * confirm, hold the whole difference between the networks, so the sealed classes at the end need
 * no bodies.
 */
namespace Korvane.Game.Ads.Mediation;

/// <summary>Starts one network off the host. On this platform the host starts them all, and these only confirm.</summary>
public interface IMoPubMediatorInitializer
{
    void Initialize(IReadOnlyDictionary<string, string> adapterKeys, Action<int> complete, Action<int> error);
}

/// <summary>The initializer of all networks, and the maker of each network's own.</summary>
public class MoPubMediatorInitializer(MoPubAdapterType type = MoPubAdapterType.All, bool confirms = true)
    : IMoPubMediatorInitializer
{
    /// <summary>
    /// Matches one exact value, not a set of flags: Vungle gives the Vungle object, but a mask that
    /// joins some networks and equals none of the names below gives null, so a caller must check
    /// for it.
    /// </summary>
    public static IMoPubMediatorInitializer? ForAdapter(MoPubAdapterType type) =>
        type switch
        {
            MoPubAdapterType.All => new MoPubMediatorInitializer(),
            MoPubAdapterType.AdColony => new MoPubAdColonyInitializer(),
            MoPubAdapterType.AdMob => new MoPubAdMobInitializer(),
            MoPubAdapterType.Applovin => new MoPubApplovinInitializer(),
            MoPubAdapterType.Chartboost => new MoPubChartboostInitializer(),
            MoPubAdapterType.Facebook => new MoPubFacebookInitializer(),
            MoPubAdapterType.IronSource => new MoPubIronSourceInitializer(),
            MoPubAdapterType.Vungle => new MoPubVungleInitializer(),
            MoPubAdapterType.EngineAds => new MoPubEngineAdsInitializer(),
            MoPubAdapterType.Mintegral => new MoPubMintegralInitializer(),
            MoPubAdapterType.Pangle => new MoPubPangleInitializer(),
            MoPubAdapterType.Tencent => new MoPubTencentInitializer(),
            MoPubAdapterType.Fyber => new MoPubFyberInitializer(),
            _ => null,
        };

    /// <summary>
    /// Any call to complete happens before this method returns, so the caller's state must be ready
    /// beforehand. The number passed is the enum value as an int, which
    /// ZkMoPubManager.MoPubMediatorCompleteCallback casts back.
    /// </summary>
    public void Initialize(IReadOnlyDictionary<string, string> adapterKeys, Action<int> complete, Action<int> error)
    {
        if (confirms)
            complete((int)type);
    }
}

/// <summary>
/// With false passed for confirms, Initialize returns without touching either callback.
/// </summary>
public sealed class MoPubAdColonyInitializer() : MoPubMediatorInitializer(MoPubAdapterType.AdColony, false);

/// <summary>
/// The default of true stands for confirms, so Initialize reports AdMob as complete at once.
/// </summary>
public sealed class MoPubAdMobInitializer() : MoPubMediatorInitializer(MoPubAdapterType.AdMob);

public sealed class MoPubApplovinInitializer() : MoPubMediatorInitializer(MoPubAdapterType.Applovin, false);

public sealed class MoPubChartboostInitializer() : MoPubMediatorInitializer(MoPubAdapterType.Chartboost, false);

public sealed class MoPubFacebookInitializer() : MoPubMediatorInitializer(MoPubAdapterType.Facebook, false);

public sealed class MoPubIronSourceInitializer() : MoPubMediatorInitializer(MoPubAdapterType.IronSource, false);

public sealed class MoPubVungleInitializer() : MoPubMediatorInitializer(MoPubAdapterType.Vungle, false);

public sealed class MoPubEngineAdsInitializer() : MoPubMediatorInitializer(MoPubAdapterType.EngineAds, false);

public sealed class MoPubMintegralInitializer() : MoPubMediatorInitializer(MoPubAdapterType.Mintegral, false);

public sealed class MoPubPangleInitializer() : MoPubMediatorInitializer(MoPubAdapterType.Pangle, false);

public sealed class MoPubTencentInitializer() : MoPubMediatorInitializer(MoPubAdapterType.Tencent, false);

/// <summary>
/// Confirms in the same way as AdMob, by leaving the default in place.
/// </summary>
public sealed class MoPubFyberInitializer() : MoPubMediatorInitializer(MoPubAdapterType.Fyber);
