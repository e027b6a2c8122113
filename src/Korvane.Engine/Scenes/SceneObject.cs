using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Korvane.Engine.Scenes;

/// <summary>
/// A node of the scene tree: a placement, ordered children and ordered components. While a recipe builds it the
/// object is dormant: it belongs to no world and no hook runs. It wakes when it joins a world or an awake parent.
/// </summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];

    /// <summary>Its components that draw the renderers under it, kept count of for the frame's search for them.</summary>
    private int renderersDrawnBy;
    private bool isActive = true;

    internal SceneObject(string name)
    {
        Name = name;
        Transform = new Transform(this);
    }

    public Transform Transform { get; }

    /// <summary>A child made by <see cref="AddChild"/> starts on its parent's layer.</summary>
    public Layer Layer { get; set; }

    public SceneObject? Parent { get; private set; }

    public SceneObject Root => Parent?.Root ?? this;

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own switch; see <see cref="IsActiveInHierarchy"/> for its effect.</summary>
    public bool IsActive
    {
        get => isActive;
        set
        {
            if (isActive == value)
                return;
            isActive = value;
            RefreshActivity();
            Parent?.NotifyChildrenChanged();
        }
    }

    /// <summary>Awake, and switched on along with all its ancestors.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    public bool IsDormant => WorldOrNull is null;

    public World World => WorldOrNull ?? throw new InvalidOperationException($"{Name} is dormant: it has no world.");

    /// <summary>The scene whose unloading destroys this object; none for a dormant object.</summary>
    public Scene? Scene => Root.HomeScene;

    /// <summary>The place among the parent's children. Setting it clamps to the valid places.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { children: var siblings })
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent.NotifyChildrenChanged();
        }
    }

    internal World? WorldOrNull { get; private set; }

    /// <summary>Set on awake roots only.</summary>
    internal Scene? HomeScene { get; private set; }

    /// <summary>For walks that change nothing, without an enumerator's allocation.</summary>
    internal ReadOnlySpan<SceneObject> ChildSpan => CollectionsMarshal.AsSpan(children);

    /// <summary>Whether one of its components draws the renderers under it.</summary>
    internal bool DrawsRenderersBelow => renderersDrawnBy > 0;

    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(components);

    /// <summary>Makes an empty, awake root object in the current world's active scene.</summary>
    public static SceneObject Create(string name)
    {
        var created = new SceneObject(name);
        created.WakeIn(World.Current.Scenes.Active);
        return created;
    }

    /// <summary>Makes an empty, awake root object that outlives every scene.</summary>
    public static SceneObject CreatePersistent(string name)
    {
        var created = Create(name);
        created.KeepAcrossScenes();
        return created;
    }

    public SceneObject AddChild(string name, Vector2 localPosition = default, float localZ = 0)
    {
        var child = new SceneObject(name) { Layer = Layer };
        child.Transform.LocalPosition3 = new Vector3(localPosition, localZ);
        child.SetParent(this, keepWorldPlacement: false);
        return child;
    }

    /// <summary>Appends a component. On an active object its created and enabled hooks run before this returns.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.Attach(this);
        components.Add(component);
        if (component.DrawsRenderersBelow)
            renderersDrawnBy++;
        if (IsActiveInHierarchy)
        {
            component.Create();
            component.SyncRunning();
        }
        return component;
    }

    /// <summary>The first component of a class or interface.</summary>
    public T? Find<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = Find<T>()) is not null;

    /// <summary>Like <see cref="Find{T}"/>, for a component that must be there.</summary>
    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    /// <summary>Makes this the last child of <paramref name="parent"/>, or a root of its scene when there is none.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent || !IsAlive)
            return;
        if (parent is not null && (parent.IsUnder(this) || !parent.IsAlive || (parent.IsDormant && !IsDormant)))
            throw new InvalidOperationException($"{Name} cannot become a child of {parent.Name}.");

        var scene = Scene;
        var placement = keepWorldPlacement ? Transform.WorldPlacement : default;
        Detach();
        Parent = parent;
        if (parent is null)
            MakeRootOf(scene);
        else
            parent.children.Add(this);

        Transform.Invalidate();
        if (keepWorldPlacement)
            Transform.WorldPlacement = placement;
        if (IsDormant && parent?.WorldOrNull is { } world)
            JoinWorld(world);
        for (var i = 0; i < components.Count; i++)
            components[i].NotifyParentChanged(keepWorldPlacement);
        parent?.NotifyChildrenChanged();
        RefreshActivity();
    }

    /// <summary>True for the object itself and for all its descendants.</summary>
    public bool IsUnder(SceneObject ancestor) => this == ancestor || (Parent?.IsUnder(ancestor) ?? false);

    /// <summary>Lets this object's whole tree outlive every scene.</summary>
    public void KeepAcrossScenes()
    {
        var root = Root;
        root.Detach();
        root.MakeRootOf(World.Scenes.Persistent);
    }

    /// <summary>Destroys the object and its descendants at the end of the frame. Asking twice is harmless.</summary>
    public void Destroy() => World.Scenes.DestroyLater(this);

    internal void WakeIn(Scene scene)
    {
        MakeRootOf(scene);
        JoinWorld(scene.World);
        RefreshActivity();
    }

    internal void DestroyNow()
    {
        if (!IsAlive)
            return;
        IsActive = false;

        // A hook may move objects out of the tree or into it, so the lists are read afresh at every turn.
        for (var i = 0; i < components.Count; i++)
            components[i].DestroyNow();
        while (children.Count > 0)
            children[0].DestroyNow();

        Detach();
        Parent = null;
        IsAlive = false;
    }

    internal void RemoveNow(Component component)
    {
        component.DestroyNow();
        if (components.Remove(component) && component.DrawsRenderersBelow)
            renderersDrawnBy--;
    }

    private void Detach()
    {
        Parent?.children.Remove(this);
        Parent?.NotifyChildrenChanged();
        HomeScene?.RemoveRoot(this);
        HomeScene = null;
    }

    private void NotifyChildrenChanged()
    {
        for (var i = 0; i < components.Count; i++)
            components[i].NotifyChildrenChanged();
    }

    private void MakeRootOf(Scene? scene)
    {
        HomeScene = scene;
        scene?.AddRoot(this);
    }

    private void JoinWorld(World world)
    {
        WorldOrNull = world;
        foreach (var child in children)
            child.JoinWorld(world);
    }

    /// <summary>Settles the flags of the whole tree first, so that every hook sees the final state.</summary>
    private void RefreshActivity()
    {
        if (WorldOrNull is not { } world || ShouldBeActive == IsActiveInHierarchy)
            return;

        var affected = world.Scenes.RentComponentList();
        SpreadActivity(affected);
        foreach (var component in affected)
        {
            if (component.SceneObject.IsActiveInHierarchy)
                component.Create();
        }
        foreach (var component in affected)
            component.SyncRunning();
        world.Scenes.Return(affected);
    }

    private bool ShouldBeActive => isActive && IsAlive && (Parent?.IsActiveInHierarchy ?? true);

    private void SpreadActivity(List<Component> affected)
    {
        if (ShouldBeActive == IsActiveInHierarchy)
            return;
        IsActiveInHierarchy = !IsActiveInHierarchy;
        affected.AddRange(components);
        foreach (var child in children)
            child.SpreadActivity(affected);
    }
}
