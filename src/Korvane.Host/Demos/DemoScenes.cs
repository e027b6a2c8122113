namespace Korvane.Host.Demos;

/// <summary>The scenes that can be run in place of the game, by the name that <c>--scene</c> takes.</summary>
public static class DemoScenes
{
    /// <summary>Each is fetched only when it is chosen, so that listing them initialises no content.</summary>
    public static readonly IReadOnlyDictionary<string, Func<SceneAsset>> ByName = new Dictionary<
        string,
        Func<SceneAsset>
    >
    {
        ["showcase"] = () => Showcase.Scene,
        ["dev-example"] = () => DevExample.Scene,
        ["legacy-colours"] = () => LegacyColours.Scene,
        ["gravity-vfx"] = () => GravityVfxDemo.Scene,
        ["ab-test"] = () => AbTestDemo.Scene,
        ["notifications"] = () => NotificationsDemo.Scene,
        ["mock-ads"] = () => MockAdsDemo.Scene,
        ["attribution"] = () => AttributionDemo.Scene,
        ["init-queue"] = () => InitQueueDemo.Scene,
    };
}
