namespace Korvane.Engine.Scenes;

/// <summary>A recipe for a scene. The children it gives the dormant stage become the scene's roots.</summary>
public sealed class SceneAsset : EngineObject
{
    private readonly Action<SceneObject> recipe;

    public SceneAsset(string name, Action<SceneObject> recipe)
    {
        Name = name;
        this.recipe = recipe;
    }

    /// <summary>Runs the recipe and gives the dormant roots.</summary>
    public SceneObject[] Build()
    {
        var stage = new SceneObject(Name);
        recipe(stage);
        var roots = stage.Children.ToArray();
        foreach (var root in roots)
            root.SetParent(null, keepWorldPlacement: false);
        return roots;
    }
}

/// <summary>A loaded group of root objects that are destroyed together.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(World world, string name) => (World, Name) = (world, name);

    public string Name { get; }

    public bool IsLoaded { get; private set; } = true;

    public IReadOnlyList<SceneObject> Roots => roots;

    internal World World { get; }

    /// <summary>The first component of a class or interface, depth first through the roots.</summary>
    public T? Find<T>(bool includeInactive = false)
        where T : class =>
        roots
            .Where(root => includeInactive || root.IsActive)
            .Select(root => root.FindInChildren<T>(includeInactive))
            .FirstOrDefault(found => found is not null);

    internal void AddRoot(SceneObject root) => roots.Add(root);

    internal void RemoveRoot(SceneObject root) => roots.Remove(root);

    internal void UnloadNow()
    {
        while (roots.Count > 0)
            roots[0].DestroyNow();
        IsLoaded = false;
    }
}

public enum SceneLoadMode
{
    /// <summary>Replaces every loaded scene and becomes the active one.</summary>
    Single,
    Additive,
}
