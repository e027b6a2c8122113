/*
 * Shows the start-up queue at work with small services that log their progress.
 * TestInitializationQueue adds A, B and C to the shared queue and applies it. They are made in
 * that order but started as C, B, A, following their orders -1, 1 and 10. TryOut then looks each
 * one up by its interface, which works only because the queue has registered them by then.
 */
using Korvane.Game.Foundation;
using Korvane.Game.Framework.Ioc;

namespace Korvane.Game.Framework.Startup.Sample;

/// <summary>The lines the sample writes, also raised for whoever shows them.</summary>
public static class SampleLog
{
    public static event Action<string>? Written;

    public static void Write(string line)
    {
        // Logging comes first, so the line is kept even if a subscriber to the event throws.
        CustomDebug.Log(line);
        Written?.Invoke(line);
    }
}

public interface IServiceA
{
    void Test();
}

public interface IServiceB
{
    void Test();
}

public interface IServiceC
{
    string ObjectName { get; }
}

/// <summary>Starts last of the three: its order is the highest.</summary>
[InitQueueService(10, typeof(IServiceA))]
public sealed class ServiceA : IServiceA, IInitializableService
{
    /// <summary>
    /// Appears before any "started" line, because the queue makes its services before it starts the
    /// first.
    /// </summary>
    public ServiceA() => SampleLog.Write("ServiceA made");

    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    )
    {
        SampleLog.Write("ServiceA started");
        // ServiceA is the last of the three, so this call registers it and then leads straight
        // into TryOut.
        onCompleteCallback();
    }

    public void Test() => SampleLog.Write("ServiceA tested");
}

/// <summary>Stands in for <see cref="ServiceA"/> without a word.</summary>
[InitQueueService(10, typeof(IServiceA))]
public sealed class ServiceAMock : IServiceA, IInitializableService
{
    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    ) => onCompleteCallback();

    public void Test() { }
}

/// <summary>
/// Order 1 places it between ServiceC at -1 and ServiceA at 10, although it is added before
/// ServiceC.
/// </summary>
[InitQueueService(1, typeof(IServiceB))]
public sealed class ServiceB : IServiceB, IInitializableService
{
    public ServiceB() => SampleLog.Write("ServiceB made");

    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    )
    {
        SampleLog.Write("ServiceB started");
        onCompleteCallback();
    }

    public void Test() => SampleLog.Write("ServiceB tested");
}

/// <summary>A scene component, made from a template; it starts first of the three.</summary>
[InitQueueService(-1, typeof(IServiceC))]
public sealed class ServiceC : Component, IServiceC, IInitializableService
{
    public string ObjectName => SceneObject.Name;

    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    )
    {
        SampleLog.Write("ServiceC started");
        onCompleteCallback();
    }

    /// <summary>
    /// Logs from the creation hook, where the other two services use their constructors.
    /// </summary>
    protected override void WhenCreated() => SampleLog.Write("ServiceC made");
}

/// <summary>Queues the three sample services when it is created, and tries them out once they have all started.</summary>
public sealed class TestInitializationQueue : Component
{
    public required Template<ServiceC> ServiceCTemplate { get; init; }

    /// <summary>
    /// The callbacks must be set before Apply. These services complete at once, so the whole
    /// start-up, TryOut included, runs inside that call, and a callback set afterwards would miss
    /// it.
    /// </summary>
    protected override void WhenCreated() =>
        InitializationQueue
            .Instance.AddService<ServiceA>()
            .AddService<ServiceB>()
            .AddService(ServiceCTemplate)
            .SetOnComplete(TryOut)
            .SetOnError((_, _) => CustomDebug.LogError("Initialization queue failed!"))
            .Apply();

    private static void TryOut()
    {
        // A service that was not registered comes back as null and is passed over.
        Services.GetService<IServiceA>()?.Test();
        Services.GetService<IServiceB>()?.Test();
        if (Services.GetService<IServiceC>() is { } serviceC)
            SampleLog.Write("ServiceC is " + serviceC.ObjectName);
    }
}
