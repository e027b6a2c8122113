using Korvane.Game.Foundation.Updating;
using Korvane.Game.Framework;
using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Tests;

/// <summary>Starts a chosen set of services through the real start-up queue. Use it inside <see cref="Isolated"/>.</summary>
public static class TestServices
{
    /// <summary>Starts the updater and the services added, and from then on lets the world's frames drive the updater.</summary>
    public static void StartServices(this TestWorld world, Action<InitializationQueue>? addServices = null)
    {
        var isComplete = false;
        string? failure = null;
        var queue = new InitializationQueue(Services.Container).AddService<UpdaterService>();
        addServices?.Invoke(queue);
        queue
            .SetOnComplete(() => isComplete = true)
            .SetOnError(
                (service, status) =>
                    failure = status == InitializationStatus.Warning ? null : $"{service} reported {status}."
            )
            .Apply();

        world.RunUntil(() => isComplete || failure is not null);
        Assert.True(isComplete, $"{failure}\n{string.Join('\n', world.Entries)}");
        var driver = SceneObject.Create(nameof(UpdaterDriver));
        driver.KeepAcrossScenes();
        driver.Add(new UpdaterDriver(Services.GetRequiredService<IUpdaterService>()));
    }

    private sealed class UpdaterDriver(IUpdaterService updater)
        : Component,
            IFrameListener,
            IFixedStepListener,
            ILateFrameListener
    {
        public void Frame(float deltaTime) => updater.CustomUpdate(deltaTime);

        public void FixedStep(float fixedDeltaTime) => updater.CustomFixedUpdate(fixedDeltaTime);

        public void LateFrame(float deltaTime) => updater.CustomLateUpdate(deltaTime);
    }
}
