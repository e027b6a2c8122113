namespace Korvane.Game.Foundation.Pools;

/// <summary>How the game makes scene objects from templates and gets rid of them, through a pool when it names one.</summary>
public static class ObjectCreator
{
    public static SceneObject CreateObject(
        Template template,
        SceneObject? anchor = null,
        Pool? pool = null,
        bool shouldResetTransform = true
    )
    {
        var created = pool is null ? template.InstantiateObject(anchor) : pool.TakeSceneObject(template);
        created.SetParent(anchor);
        if (shouldResetTransform)
            created.Transform.ResetLocal();
        return created;
    }

    public static T CreateObject<T>(
        Template<T> template,
        SceneObject? anchor = null,
        Pool? pool = null,
        bool shouldReset = true
    )
        where T : Component => CreateObject<T>((Template)template, anchor, pool, shouldReset);

    /// <summary>For a template whose type does not say that its root carries a <typeparamref name="T"/>.</summary>
    public static T CreateObject<T>(
        Template template,
        SceneObject? anchor = null,
        Pool? pool = null,
        bool shouldReset = true
    )
        where T : class => CreateObject(template, anchor, pool, shouldReset).Get<T>();

    /// <summary>Gives the object back to the pool, or destroys it when it is not that pool's.</summary>
    public static void DestroyObject(SceneObject sceneObject, Pool? pool = null)
    {
        if (pool?.Restore(sceneObject) != true)
            sceneObject.Destroy();
    }
}
