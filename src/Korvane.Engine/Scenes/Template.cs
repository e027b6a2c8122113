namespace Korvane.Engine.Scenes;

/// <summary>
/// A recipe for a tree of scene objects. Every copy is a fresh run of the recipe, so the references and event
/// bindings inside a copy point into that copy. A recipe runs without a world: it may not read time or draw random numbers.
/// </summary>
public class Template : EngineObject
{
    private readonly Action<SceneObject> recipe;
    private SceneObject? prototype;

    /// <param name="name">A path such as "Weapons/mine". Its last segment names the root of every copy.</param>
    /// <param name="recipe">Fills the dormant root.</param>
    public Template(string name, Action<SceneObject> recipe)
    {
        Name = name;
        this.recipe = recipe;
    }

    /// <summary>One result of the recipe that never wakes, for reading authored values.</summary>
    public SceneObject PrototypeObject => prototype ??= Build();

    /// <summary>A template known by one of its components, which the recipe returns.</summary>
    public static Template<T> Of<T>(string name, Func<SceneObject, T> recipe)
        where T : Component => new(name, recipe);

    /// <summary>
    /// Makes a copy with the authored local placement. It wakes at once, under <paramref name="parent"/> or in the
    /// active scene; under a dormant parent it stays dormant, which is how one recipe includes another.
    /// </summary>
    public SceneObject InstantiateObject(SceneObject? parent = null)
    {
        var root = Build();
        if (parent is null)
            root.WakeIn(World.Current.Scenes.Active);
        else
            root.SetParent(parent, keepWorldPlacement: false);
        return root;
    }

    private SceneObject Build()
    {
        var root = new SceneObject(Name[(Name.LastIndexOf('/') + 1)..]);
        recipe(root);
        return root;
    }
}

/// <summary>A template whose root carries a <typeparamref name="T"/>.</summary>
public sealed class Template<T>(string name, Func<SceneObject, T> recipe) : Template(name, root => recipe(root))
    where T : Component
{
    /// <inheritdoc cref="Template.PrototypeObject"/>
    public T Prototype => PrototypeObject.Get<T>();

    /// <inheritdoc cref="Template.InstantiateObject"/>
    public T Instantiate(SceneObject? parent = null) => InstantiateObject(parent).Get<T>();
}
