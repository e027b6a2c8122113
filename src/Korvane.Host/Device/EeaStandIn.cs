using Korvane.Engine.Platform;

namespace Korvane.Host.Device;

/// <summary>The device's check of whether the user is in the European Economic Area. It cannot tell, so it always says yes.</summary>
public static class EeaStandIn
{
    public const string ClassName = "com.dodorezu.ZkEeaLocationManager.ZkEeaLocationManager";

    public static HostClass Create() =>
        new HostClass(ClassName)
            .Method(
                "ZkEEALocationManagerRequestLocation",
                arguments =>
                {
                    var answer = ActivityStandIn.Argument<IHostProxy>(arguments, 2);
                    ActivityStandIn.OnMainThread(() => answer?.Invoke(ActivityStandIn.CallbackMethod, [true]));
                }
            )
            .Method("ZkEEALocationManagerIsLocationInEEAOrUknown", _ => true)
            .Method("ZkEEALocationManagerIsLocationReceived", _ => true);
}
