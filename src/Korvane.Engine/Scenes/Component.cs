namespace Korvane.Engine.Scenes;

/// <summary>
/// One behaviour of a scene object. For calls every frame, implement <see cref="IFrameListener"/>,
/// <see cref="IFixedStepListener"/> or <see cref="ILateFrameListener"/>.
/// </summary>
public abstract class Component : EngineObject
{
    private SceneObject? owner;
    private bool isEnabled = true;
    private bool wasCreated;
    private bool hadFirstFrame;

    /// <remarks>The failure is thrown elsewhere, so that so common a read is compiled into its callers.</remarks>
    public SceneObject SceneObject => owner ?? Unowned();

    public Transform Transform => SceneObject.Transform;

    /// <summary>The world of an awake component.</summary>
    public World World => SceneObject.World;

    public override string Name
    {
        get => owner?.Name ?? "";
        set => SceneObject.Name = value;
    }

    public bool IsEnabled
    {
        get => isEnabled;
        set
        {
            isEnabled = value;
            SyncRunning();
        }
    }

    /// <summary>True between <see cref="WhenEnabled"/> and <see cref="WhenDisabled"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>Removes this component from its object at the end of the frame.</summary>
    public void DestroyComponent() => (owner?.WorldOrNull ?? World.Current).Scenes.DestroyLater(this);

    /// <summary>Whether the renderers under its object are drawn by it, not by the cameras that look at the world.</summary>
    internal virtual bool DrawsRenderersBelow => false;

    /// <summary>Runs once, the first time the object is active, before any component of its tree is enabled.</summary>
    protected virtual void WhenCreated() { }

    protected virtual void WhenEnabled() { }

    /// <summary>Runs once, before the first frame or fixed step that the component sees.</summary>
    protected virtual void WhenFirstFrame() { }

    protected virtual void WhenDisabled() { }

    /// <summary>Runs only for a component that was created.</summary>
    protected virtual void WhenDestroyed() { }

    /// <summary>Runs when the component joins its object, even a dormant one: there may be no world yet.</summary>
    protected virtual void WhenAttached() { }

    /// <summary>Runs after the object itself was re-parented, even while it is inactive or dormant.</summary>
    protected virtual void WhenParentChanged(bool keptWorldPlacement) { }

    /// <summary>Runs after a child came, went, changed places or was switched on or off.</summary>
    protected virtual void WhenChildrenChanged() { }

    internal void Attach(SceneObject sceneObject)
    {
        if (owner is not null)
            throw new InvalidOperationException($"{this} already belongs to a scene object.");
        owner = sceneObject;
        WhenAttached();
    }

    internal void NotifyParentChanged(bool keptWorldPlacement) => WhenParentChanged(keptWorldPlacement);

    internal void NotifyChildrenChanged() => WhenChildrenChanged();

    internal void Create()
    {
        if (wasCreated)
            return;
        wasCreated = true;
        Log.Guard(this, static self => self.WhenCreated());
    }

    /// <summary>Calls the enabled or the disabled hook, if the component's state asks for one.</summary>
    internal void SyncRunning()
    {
        var shouldRun = wasCreated && isEnabled && IsAlive && owner is { IsActiveInHierarchy: true };
        if (shouldRun == IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = shouldRun;
        if (shouldRun)
        {
            World.Listeners.Add(this, needsFirstFrame: !hadFirstFrame);
            Log.Guard(this, static self => self.WhenEnabled());
        }
        else
        {
            World.Listeners.Remove(this);
            World.Routines.StopAll(this);
            Log.Guard(this, static self => self.WhenDisabled());
        }
    }

    internal void RunFirstFrame()
    {
        hadFirstFrame = true;
        Log.Guard(this, static self => self.WhenFirstFrame());
    }

    internal void DestroyNow()
    {
        if (!IsAlive)
            return;
        IsEnabled = false;
        if (wasCreated)
            Log.Guard(this, static self => self.WhenDestroyed());
        IsAlive = false;
    }

    private SceneObject Unowned() =>
        throw new InvalidOperationException($"{GetType().Name} has not been added to a scene object.");
}
