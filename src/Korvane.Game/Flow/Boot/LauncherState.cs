using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Sequencing;
using Korvane.Game.Framework.Privacy;
using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Flow.Boot;

/// <summary>Starts every service, and closes when the last one is up. After a failure the flow stays here.</summary>
public sealed class LauncherState : SequencerState
{
    public ApplicationConfigurator AppConfigurator
    {
        get => field.Required();
        set;
    }

    private InitializationQueue Queue => AppConfigurator.InitQueue;

    public override void OnEnter()
    {
        base.OnEnter();
        AppConfigurator.Configure();
        Queue.OnServicePreInit += LogStart;
        Queue.OnServicePostInit += LogDone;
        CustomDebug.Log("Start init services");
        Queue.SetOnComplete(Finish).SetOnError(Fail).Apply();
    }

    private static void LogStart(object service) => CustomDebug.Log($"{service.GetType().Name} - init start");

    private static void LogDone() => CustomDebug.Log("Service init done");

    private void Finish()
    {
        StopLogging();
        CustomDebug.Log("Services init done");
        CloseState();
    }

    private void Fail(object service, InitializationStatus status)
    {
        StopLogging();
        CustomDebug.LogWarning("Services init queue error");

        // Refusing to start is part of the privacy manager's job; of any other service it is a fault.
        if (service is not IPrivacyManager)
            throw new InitQueueException(service, status);
        Log.Warning($"Module {service} initialization failed with status {status}");
    }

    private void StopLogging()
    {
        Queue.OnServicePreInit -= LogStart;
        Queue.OnServicePostInit -= LogDone;
    }
}
