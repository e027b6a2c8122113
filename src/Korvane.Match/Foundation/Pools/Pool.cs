namespace Korvane.Game.Foundation.Pools;

/// <summary>Hands out copies of templates, and reuses those given back, first in, first out.</summary>
public sealed class Pool(PoolManager poolManager)
{
    private readonly Dictionary<object, UnitGroup> groups = [];
    private readonly Dictionary<object, PoolUnit> unitsByTarget = new(ReferenceEqualityComparer.Instance);
    private bool restoreComponentsByDefault = true;

    /// <summary>The objects made and not yet cleared away, idle or in use.</summary>
    public int CreatedCount => unitsByTarget.Count;

    public SceneObject TakeSceneObject(Template template) => TakeObject<SceneObject>(template)!;

    /// <summary>
    /// A scene object, a component of one, or a plain new object, as <typeparamref name="T"/> asks. The first two
    /// need a <see cref="Template"/>, and give none without; for a plain object the template is only a key.
    /// </summary>
    public T? TakeObject<T>(object template)
        where T : class
    {
        var group = GroupOf(template);
        if ((OldestLivingIdle(group) ?? MakeUnit<T>(group, template)) is not { } unit)
            return null;
        group.Move(unit, PoolUnitStateType.Work);
        unit.LivingSceneObject?.SetParent(poolManager.WorkAnchor);
        return unit.Target as T;
    }

    /// <summary>Gives an object back as it is. False when it is not one of this pool's.</summary>
    public bool Restore(object target)
    {
        if (!unitsByTarget.TryGetValue(target, out var unit))
            return false;
        if (unit.State == PoolUnitStateType.Work)
            Park(unit);
        return true;
    }

    /// <summary>Destroys the template's idle objects, and with <paramref name="clearWorkList"/> those in use too.</summary>
    public void ClearGroup(object template, bool clearWorkList)
    {
        if (!groups.TryGetValue(template, out var group))
            return;
        DestroyAll(group.IdleList);
        if (clearWorkList)
            DestroyAll(group.WorkList);
        if (group.WorkList.Count == 0)
            groups.Remove(template);
    }

    /// <summary>Clears every group. True when nothing is left.</summary>
    public bool Clear(bool clearWorkList)
    {
        foreach (var template in groups.Keys.ToList())
            ClearGroup(template, clearWorkList);
        return groups.Count == 0;
    }

    /// <summary>Whether giving an object back calls <see cref="IPoolRestorable.Restore"/> on its components.</summary>
    public void SetRestoreComponentsByDefault(bool value, bool applyForAlreadyCreatedGroups)
    {
        restoreComponentsByDefault = value;
        if (!applyForAlreadyCreatedGroups)
            return;
        foreach (var group in groups.Values)
            group.RestoreComponents = value;
    }

    /// <inheritdoc cref="SetRestoreComponentsByDefault"/>
    public void SetRestoreComponentsForObject(object template, bool value) =>
        GroupOf(template).RestoreComponents = value;

    private UnitGroup GroupOf(object template) =>
        groups.GetValueOrDefault(template)
        ?? (groups[template] = new UnitGroup { RestoreComponents = restoreComponentsByDefault });

    /// <summary>An object can be given back after its scene has destroyed it; such a one is dropped here.</summary>
    private PoolUnit? OldestLivingIdle(UnitGroup group)
    {
        while (group.IdleList.First?.Value is { Target: EngineObject { IsAlive: false } } dead)
            Destroy(dead);
        return group.IdleList.First?.Value;
    }

    private PoolUnit? MakeUnit<T>(UnitGroup group, object template)
        where T : class
    {
        object target;
        if (!typeof(T).IsAssignableTo(typeof(EngineObject)))
            target = Activator.CreateInstance<T>();
        else if ((template as Template)?.InstantiateObject(poolManager.WorkAnchor) is { } copy)
            target = copy as T ?? copy.Get<T>();
        else
            return null;
        return unitsByTarget[target] = new PoolUnit(target, group);
    }

    private void Park(PoolUnit unit)
    {
        unit.Group.Move(unit, PoolUnitStateType.Idle);
        if (unit.LivingSceneObject is not { } sceneObject)
            return;
        if (unit.Group.RestoreComponents)
        {
            for (var i = 0; i < sceneObject.Components.Count; i++)
                (sceneObject.Components[i] as IPoolRestorable)?.Restore();
        }
        sceneObject.SetParent(poolManager.IdleAnchor);
    }

    private void DestroyAll(LinkedList<PoolUnit> units)
    {
        while (units.Last is { } last)
            Destroy(last.Value);
    }

    private void Destroy(PoolUnit unit)
    {
        unitsByTarget.Remove(unit.Target);
        unit.Group.Move(unit, PoolUnitStateType.None);
        unit.LivingSceneObject?.Destroy();
    }
}
