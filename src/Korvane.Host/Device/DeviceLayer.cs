using Korvane.Engine.Platform;

namespace Korvane.Host.Device;

/// <summary>The stand-ins for a phone's host layer and its SDKs, which the game finds by class name.</summary>
public static class DeviceLayer
{
    /// <param name="profileFolder">Where the stand-ins keep what a phone would; none for a run that leaves nothing.</param>
    /// <param name="notifications">Keeps what the game schedules; a fresh one when none is given.</param>
    public static HostLayer Create(
        string? profileFolder = null,
        NotificationsStandIn? notifications = null,
        ViewNotificationsStandIn? viewNotifications = null
    ) =>
        new([
            ActivityStandIn.Create(),
            NetworkStandIn.Create(),
            UtilitiesStandIn.Create(profileFolder),
            MediationStandIn.Create(),
            EeaStandIn.Create(),
            .. FrameworkStandIn.Create(profileFolder),
            (notifications ?? new NotificationsStandIn()).Create(),
            (viewNotifications ?? new ViewNotificationsStandIn()).Create(),
            .. new PlayGamesStandIn(profileFolder).Create(),
            .. AnalyticsStandIns.Create(profileFolder),
        ]);
}
