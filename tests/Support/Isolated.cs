using System.Reflection;
using System.Runtime.Loader;

namespace Korvane.Testing;

/// <summary>Runs a test body against fresh statics, as if in a process of its own.</summary>
/// <remarks>
/// The body runs in a new load context that has its own copy of the game's assemblies and of the test assembly.
/// It can therefore capture nothing: write it as a static lambda, and pass values in as the argument. Arguments and
/// results may be of any type from .NET or the engine, which all contexts share.
/// </remarks>
public static class Isolated
{
    public static void Run(Action body) => Invoke(body, []);

    public static void Run<TArgument>(TArgument argument, Action<TArgument> body) => Invoke(body, [argument]);

    public static TResult Get<TArgument, TResult>(TArgument argument, Func<TArgument, TResult> body) =>
        (TResult)Invoke(body, [argument])!;

    private static object? Invoke(Delegate body, object?[] arguments)
    {
        var owner = body.Method.DeclaringType!;
        if (body.Target is not null && owner.GetFields(BindingFlags.Instance | BindingFlags.Public).Length > 0)
            throw new ArgumentException("An isolated body must be static.", nameof(body));

        var module = new GameContext().LoadFromAssemblyName(owner.Assembly.GetName()).ManifestModule;
        var method = module.ResolveMethod(body.Method.MetadataToken)!;
        var target = method.IsStatic ? null : Activator.CreateInstance(method.DeclaringType!, nonPublic: true);
        return method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    private sealed class GameContext : AssemblyLoadContext
    {
        protected override Assembly? Load(AssemblyName name) =>
            name.Name is { } simpleName and not "Korvane.Engine"
            && simpleName.StartsWith("Korvane.", StringComparison.Ordinal)
                ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, simpleName + ".dll"))
                : null;
    }
}
