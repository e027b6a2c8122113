using System.Collections;
using Korvane.Game.Framework.Reflection;

namespace Korvane.Game.Framework.Ioc;

/// <summary>Typed lookups. Of several services under one abstraction, a single lookup gives the one added last.</summary>
public static class ServiceProviderExtension
{
    extension(IServiceProvider provider)
    {
        public T? GetService<T>()
            where T : class => provider.GetService(typeof(T)) as T;

        public T GetRequiredService<T>()
            where T : class => provider.GetService<T>() ?? throw Missing(typeof(T));

        public object GetRequiredService(Type type) => provider.GetService(type) ?? throw Missing(type);

        /// <summary>In order of registration; none, not an empty list, when there is no such service.</summary>
        public IReadOnlyList<T>? GetServices<T>() => provider.GetService<IReadOnlyList<T>>();

        public IList? GetServices(Type type) =>
            (IList?)provider.GetService(typeof(IReadOnlyList<>).MakeGenericType(type));

        public IReadOnlyList<T> GetRequiredServices<T>() => provider.GetServices<T>() ?? throw Missing(typeof(T));

        public IList GetRequiredServices(Type type) => provider.GetServices(type) ?? throw Missing(type);
    }

    private static InvalidOperationException Missing(Type type) =>
        new($"There is no service of type '{type.DisplayName}'.");
}
