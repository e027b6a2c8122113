using Korvane.Engine.Timing;

namespace Korvane.Engine.Scenes;

/// <summary>Loads and unloads a world's scenes, and carries out destruction at the end of each frame.</summary>
public sealed class SceneDirector
{
    private readonly World world;
    private readonly List<Scene> loaded = [];
    private readonly Queue<EngineObject> doomed = new();
    private readonly Stack<List<Component>> spareLists = new();

    internal SceneDirector(World world)
    {
        this.world = world;
        Persistent = new Scene(world, "Persistent");
        loaded.Add(new Scene(world, "Empty"));
    }

    /// <summary>Raised after a scene's objects have woken.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Holds the objects that outlive every scene.</summary>
    public Scene Persistent { get; }

    /// <summary>Where new root objects go: the scene that has been loaded longest.</summary>
    public Scene Active => loaded.Count > 0 ? loaded[0] : Persistent;

    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>Every awake object, active or not.</summary>
    public IEnumerable<SceneObject> AllObjects =>
        loaded.Append(Persistent).SelectMany(scene => scene.Roots).SelectMany(root => root.SelfAndDescendants());

    public Scene? FindScene(string name) => loaded.Find(scene => scene.Name == name);

    /// <summary>The first component of a class or interface in any scene. It walks everything: not for every frame.</summary>
    public T? Find<T>(bool includeInactive = false)
        where T : class =>
        loaded.Append(Persistent).Select(scene => scene.Find<T>(includeInactive)).FirstOrDefault(it => it is not null);

    /// <summary>Loads before it returns. From inside a frame, prefer <see cref="LoadAsync"/>.</summary>
    public Scene Load(SceneAsset asset, SceneLoadMode mode = SceneLoadMode.Single)
    {
        var roots = asset.Build();
        while (mode == SceneLoadMode.Single && loaded.Count > 0)
            Unload(loaded[^1]);

        var scene = new Scene(world, asset.Name);
        loaded.Add(scene);
        foreach (var root in roots)
            root.WakeIn(scene);
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    /// <summary>Loads on the next frame.</summary>
    public async Task<Scene> LoadAsync(SceneAsset asset, SceneLoadMode mode = SceneLoadMode.Single)
    {
        await Wait.NextFrame();
        return Load(asset, mode);
    }

    /// <summary>Destroys the scene's objects on the next frame.</summary>
    public async Task UnloadAsync(Scene scene)
    {
        await Wait.NextFrame();
        Unload(scene);
    }

    internal void DestroyLater(EngineObject target) => doomed.Enqueue(target);

    internal void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var target))
        {
            if (target is Component component)
                component.SceneObject.RemoveNow(component);
            else
                ((SceneObject)target).DestroyNow();
        }
    }

    /// <summary>Switching objects on and off nests, so each switch borrows a list of its own.</summary>
    internal List<Component> RentComponentList() => spareLists.TryPop(out var list) ? list : [];

    internal void Return(List<Component> list)
    {
        list.Clear();
        spareLists.Push(list);
    }

    private void Unload(Scene scene)
    {
        if (loaded.Remove(scene))
            scene.UnloadNow();
    }
}
