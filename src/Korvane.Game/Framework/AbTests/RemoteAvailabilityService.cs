/*
 * Start-up step that reads the availability switch from the A/B test data and then reports either
 * failure or completion through its callbacks.
 */
using Korvane.Game.Foundation;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Popups;
using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Framework.AbTests;

/// <summary>Stops the start-up when the A/B test data has switched the application off for this player.</summary>
[InitQueueService(3)]
public sealed class RemoteAvailabilityService : IInitializableService
{
    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    )
    {
        // Only an object whose switch is false matches, so a missing A/B test service lets the
        // start-up go on. A service that is not ready throws, and neither callback runs.
        if (
            container.GetService<IAbTestService>()?.GetTestData<RemoteAvailabilityAbTestData>() is
            { IsApplicationEnabled: false }
        )
        {
            container
                .GetService<ISystemPopupService>()
                ?.ShowPopupWithoutButtons("Error", "Sorry, this game is unavailable in your country");
            CustomDebug.LogError("Application is not allowed to run");
            onErrorCallback(this, InitializationStatus.Failed);
            // Without this return the completion callback would follow the failure.
            return;
        }

        CustomDebug.Log("Application is allowed to run");
        onCompleteCallback();
    }
}
