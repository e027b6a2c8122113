/*
 * Builds a service instance from an asset that is given directly or loaded by path. The setters
 * collect their values in an immutable-style Source record, and each one binds the descriptor's
 * factory to the newest record. When the factory runs, CreateInstance finds the asset and then
 * copies it, instantiates it or hands it out as it is. SetUseInstance removes the factory, and the
 * setters that come after it do not bring it back.
 */
using Korvane.Engine.Assets;

namespace Korvane.Game.Framework.Ioc.Descriptors;

/// <summary>Describes a service that is an asset, or a copy of one: a data asset, or the root or a component of a template.</summary>
public sealed class EngineFluentDescriptor<T>
    : FluentDescriptorBase<EngineFluentDescriptor<T>, T>,
        IEngineFluentDescriptor<T>
    where T : EngineObject
{
    private Source source = new();

    public EngineFluentDescriptor(IServiceContainer container)
        : base(container) => ImplementationFactory = source.CreateInstance;

    public EngineFluentDescriptor<T> SetPathToResource(string pathToResource) =>
        Use(source with { Path = pathToResource });

    public EngineFluentDescriptor<T> SetReferenceToResource(EngineObject referenceToResource) =>
        Use(source with { Reference = referenceToResource });

    /// <summary>
    /// When true, the first asset found is remembered in the source and used again while it is
    /// alive; otherwise an asset found by path is loaded anew at each run of the factory.
    /// </summary>
    public EngineFluentDescriptor<T> SetKeepReferenceToResource(bool keepReference) =>
        Use(source with { ShouldKeepReference = keepReference });

    /// <summary>
    /// True, the default, gives each run of the factory its own copy; false hands out the shared
    /// asset, or the template's prototype, so changes to the service change that object.
    /// </summary>
    public EngineFluentDescriptor<T> SetInstantiateOnDemand(bool instantiateOnBuild) =>
        Use(source with { ShouldInstantiate = instantiateOnBuild });

    /// <summary>Leaves the ready instance as the only source of the service.</summary>
    public EngineFluentDescriptor<T> SetUseInstance() => SetImplementationFactory(null);

    private EngineFluentDescriptor<T> Use(Source changed)
    {
        source = changed;
        // The old delegate is bound to the old record, so it must be replaced for the change to
        // count. A null factory means SetUseInstance was called, and it stays null.
        return ImplementationFactory is null ? this : SetImplementationFactory(source.CreateInstance);
    }

    private sealed record Source
    {
        public string Path { get; init; } = "";

        public EngineObject? Reference { get; set; }

        public bool ShouldKeepReference { get; init; }

        public bool ShouldInstantiate { get; init; } = true;

        public T CreateInstance(IServiceProvider serviceProvider)
        {
            // A live reference wins over the path; one that is missing or no longer alive falls
            // back to loading.
            var asset = Reference is { IsAlive: true } ? Reference : World.Current.Assets.Load<EngineObject>(Path);
            if (ShouldKeepReference)
                Reference = asset;

            // The template case comes first because its result is an object inside it, not the
            // asset itself. An asset of type T that is neither a template nor a data asset is
            // accepted only with instantiation off; with it on, it reaches the exception.
            return asset switch
            {
                Template template => RootOrComponent(
                    ShouldInstantiate ? template.InstantiateObject() : template.PrototypeObject
                ),
                T and DataAsset data when ShouldInstantiate => (T)(EngineObject)data.Copy(),
                T itself when !ShouldInstantiate => itself,
                _ => throw new InvalidOperationException(
                    $"No {typeof(T).Name} can be made from '{asset?.Name ?? Path}'."
                ),
            };
        }

        private static T RootOrComponent(SceneObject root) => root as T ?? root.Get<T>();
    }
}
