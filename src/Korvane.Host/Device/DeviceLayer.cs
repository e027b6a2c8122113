using Korvane.Engine.Platform;

namespace Korvane.Host.Device;

/// <summary>The stand-ins for a phone's host layer that the game finds by class name.</summary>
public static class DeviceLayer
{
    public static HostLayer Create() =>
        new(ActivityStandIn.Create(), NetworkStandIn.Create(), MediationStandIn.Create(), EeaStandIn.Create());
}
