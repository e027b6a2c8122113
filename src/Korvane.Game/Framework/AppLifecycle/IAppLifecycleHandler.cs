using Korvane.Game.Framework.Hosting;

namespace Korvane.Game.Framework.AppLifecycle;

/// <summary>Hears the application's four stages.</summary>
public interface IAppLifecycleHandler
{
    void OnAppLaunch();

    void OnAppResume();

    void OnAppPause();

    void OnAppQuit();
}

/// <summary>A handler with its place: higher layers launch first, and within a layer the lower order.</summary>
public interface IAppLifecycleHandlerDescriptor
{
    IAppLifecycleHandler Handler { get; }

    AppHostLayer Layer { get; }

    int Order { get; }
}

public sealed class AppLifecycleHandlerDescriptor(
    IAppLifecycleHandler handler,
    AppHostLayer layer = AppHostLayer.Application,
    int order = 0
) : IAppLifecycleHandlerDescriptor
{
    public IAppLifecycleHandler Handler { get; } = handler;

    public AppHostLayer Layer { get; } = layer;

    public int Order { get; } = order;
}

/// <summary>Highest layer first, then lowest order first.</summary>
public sealed class AppLifecycleHandlerDescriptorComparer : IComparer<IAppLifecycleHandlerDescriptor>
{
    public static readonly AppLifecycleHandlerDescriptorComparer Instance = new();

    public int Compare(IAppLifecycleHandlerDescriptor? x, IAppLifecycleHandlerDescriptor? y)
    {
        if (ReferenceEquals(x, y))
            return 0;
        if (x is null)
            return 1;
        if (y is null)
            return -1;
        if (x.Layer != y.Layer)
            return x.Layer > y.Layer ? -1 : 1;
        return x.Order.CompareTo(y.Order);
    }
}
